using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>A call bound in the scene: a public method of a target object, by name, with an optional fixed argument.</summary>
public sealed class PersistentCall
{
    public EngineObject Target;
    public string MethodName;
    public object Argument;
    public bool HasArgument;
    MethodInfo _method;
    // The resolved method's parameter (null: none), kept with it: asking the method each call copies its parameter list.
    Type _parameter;
    bool _parameterKnown;

    public PersistentCall(EngineObject target, string method)
    {
        Target = target; MethodName = method;
    }

    public PersistentCall(EngineObject target, string method, object argument) : this(target, method)
    {
        Argument = argument; HasArgument = true;
    }

    /// <summary>Null when the call can be made, else what is wrong with it.</summary>
    public string Problem(Type dynamicArg = null)
    {
        if (Target is null) return $"binding {MethodName} has no target object";
        return Resolve(dynamicArg) == null
            ? $"binding {Target.GetType().Name}.{MethodName} names no public method of {Target.GetType().Name} with {(HasArgument ? "one argument" : dynamicArg != null ? "an event argument" : "no argument")}"
            : null;
    }

    internal MethodInfo Resolve(Type dynamicArg)
    {
        if (_method != null) return _method;
        var t = Target?.GetType();
        if (t == null) return null;
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != MethodName) continue;
            var ps = m.GetParameters();
            if (HasArgument)
            {
                if (ps.Length == 1 && (Argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(Argument) || IsConvertible(Argument, ps[0].ParameterType))) { _method = m; break; }
            }
            else if (dynamicArg != null)
            {
                if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(dynamicArg)) { _method = m; break; }
                if (ps.Length == 0 && _method == null) _method = m;
            }
            else if (ps.Length == 0) { _method = m; break; }
        }
        return _method;
    }

    static bool IsConvertible(object v, Type to)
    {
        if (v is IConvertible && (to.IsPrimitive || to.IsEnum)) return true;
        return false;
    }

    internal void Call(object dynamicValue, Type dynamicType)
    {
        if (Target is null || Target._destroyed) return;
        var m = Resolve(dynamicType);
        if (m == null) { Debug.LogError($"{Target.name}: {Problem(dynamicType)}"); return; }
        if (!_parameterKnown)
        {
            var ps = m.GetParameters();
            _parameter = ps.Length == 0 ? null : ps[0].ParameterType;
            _parameterKnown = true;
        }
        object[] args;
        if (_parameter == null) args = null;
        else if (HasArgument)
        {
            object a = Argument;
            var pt = _parameter;
            if (a != null && !pt.IsInstanceOfType(a)) a = pt.IsEnum ? Enum.ToObject(pt, a) : Convert.ChangeType(a, pt);
            args = new[] { a };
        }
        else args = new[] { dynamicValue };
        try { m.Invoke(Target, args); }
        catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex, Target); }
    }
}

/// <summary>
/// A list of calls fired by a component: calls bound in the scene (persistent) and listeners added at run
/// time. Invocation walks a snapshot, so a listener may remove itself or clear the list while it runs;
/// listeners added during an invocation are called from the next one on.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
public class ScriptEvent
{
    public readonly List<PersistentCall> Persistent = new();
    readonly List<Action> _runtime = new();
    // Copy-on-write snapshot of the run-time listeners: invoking allocates nothing while the list is unchanged.
    Action[] _runtimeSnapshot = Array.Empty<Action>();
    bool _runtimeDirty;

    public int GetPersistentEventCount() => Persistent.Count;
    public int RuntimeListenerCount => _runtime.Count;

    public ScriptEvent Bind(EngineObject target, string method) { Persistent.Add(new PersistentCall(target, method)); return this; }
    public ScriptEvent Bind(EngineObject target, string method, object argument) { Persistent.Add(new PersistentCall(target, method, argument)); return this; }

    public void AddListener(Action a) { if (a != null) { _runtime.Add(a); _runtimeDirty = true; } }
    public void RemoveListener(Action a) { if (_runtime.Remove(a)) _runtimeDirty = true; }
    /// <summary>Removes the run-time listeners only; calls bound in the scene stay.</summary>
    public void RemoveAllListeners() { RemoveRuntimeListeners(); }

    protected virtual void RemoveRuntimeListeners()
    {
        if (_runtime.Count == 0) return;
        _runtime.Clear(); _runtimeDirty = true;
    }

    Action[] RuntimeSnapshot()
    {
        if (_runtimeDirty) { _runtimeSnapshot = _runtime.Count == 0 ? Array.Empty<Action>() : _runtime.ToArray(); _runtimeDirty = false; }
        return _runtimeSnapshot;
    }

    /// <summary>Calls the bound calls, then the run-time listeners, each over a snapshot taken now.</summary>
    public void Invoke() => InvokeWithoutValue();

    /// <summary>A typed event invoked without a value passes the default value.</summary>
    private protected virtual void InvokeWithoutValue()
    {
        InvokePersistent(null);
        InvokeRuntime();
    }

    private protected void InvokePersistent(object value)
    {
        var persistent = Persistent;
        int pc = persistent.Count;
        if (pc == 0) return;
        var pool = System.Buffers.ArrayPool<PersistentCall>.Shared;
        var calls = pool.Rent(pc);
        persistent.CopyTo(calls);
        try
        {
            var dt = DynamicType;
            for (int i = 0; i < pc; i++) calls[i].Call(value, dt);
        }
        finally
        {
            Array.Clear(calls, 0, pc);
            pool.Return(calls);
        }
    }

    private protected void InvokeRuntime()
    {
        var listeners = RuntimeSnapshot();
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); } catch (Exception ex) { Debug.LogException(ex, null); }
        }
    }

    internal ScriptEvent CloneWith(Func<EngineObject, EngineObject> map)
    {
        var e = (ScriptEvent)Activator.CreateInstance(GetType());
        foreach (var c in Persistent)
            e.Persistent.Add(c.HasArgument ? new PersistentCall(map(c.Target), c.MethodName, c.Argument) : new PersistentCall(map(c.Target), c.MethodName));
        return e;
    }

    internal virtual Type DynamicType => null;
}

/// <summary>A scene event that passes a value to its listeners.</summary>
public class ScriptEvent<T> : ScriptEvent
{
    readonly List<Action<T>> _typed = new();
    Action<T>[] _typedSnapshot = Array.Empty<Action<T>>();
    bool _typedDirty;

    public void AddListener(Action<T> a) { if (a != null) { _typed.Add(a); _typedDirty = true; } }
    public void RemoveListener(Action<T> a) { if (_typed.Remove(a)) _typedDirty = true; }
    public new void RemoveAllListeners() => RemoveRuntimeListeners();
    public int TypedListenerCount => _typed.Count;
    internal override Type DynamicType => typeof(T);

    protected override void RemoveRuntimeListeners()
    {
        base.RemoveRuntimeListeners();
        if (_typed.Count == 0) return;
        _typed.Clear(); _typedDirty = true;
    }

    /// <summary>Calls the bound calls with <paramref name="value"/> (or their fixed argument), then every run-time listener.</summary>
    public void Invoke(T value)
    {
        if (Persistent.Count > 0) InvokePersistent(value);
        InvokeRuntime();
        if (_typedDirty) { _typedSnapshot = _typed.Count == 0 ? Array.Empty<Action<T>>() : _typed.ToArray(); _typedDirty = false; }
        var listeners = _typedSnapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); } catch (Exception ex) { Debug.LogException(ex, null); }
        }
    }

    private protected override void InvokeWithoutValue() => Invoke(default(T));
}
