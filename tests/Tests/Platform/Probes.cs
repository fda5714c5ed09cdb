namespace Kitchen.Tests.Platform;

/// <summary>A shared call log the probe behaviours write to; each test starts it empty.</summary>
public static class CallLog
{
    public static readonly List<string> Lines = new();
    public static void Add(string s) => Lines.Add(s);
    /// <summary>The lines of one object, without its name prefix.</summary>
    public static List<string> Of(string who) =>
        Lines.Where(l => l.StartsWith(who + ".", StringComparison.Ordinal)).Select(l => l[(who.Length + 1)..]).ToList();
}

/// <summary>Logs every lifecycle call as "objectName.Call".</summary>
public class Probe : Behaviour
{
    public int Updates, LateUpdates, FixedUpdates;
    public Action OnAwakeDo, OnStartDo, OnUpdateDo;
    protected internal override void Awake() { CallLog.Add($"{name}.Awake"); OnAwakeDo?.Invoke(); }
    protected internal override void OnEnable() => CallLog.Add($"{name}.OnEnable");
    protected internal override void Start() { CallLog.Add($"{name}.Start"); OnStartDo?.Invoke(); }
    protected internal override void Update() { Updates++; CallLog.Add($"{name}.Update"); OnUpdateDo?.Invoke(); }
    protected internal override void LateUpdate() { LateUpdates++; CallLog.Add($"{name}.LateUpdate"); }
    protected internal override void FixedUpdate() { FixedUpdates++; }
    protected internal override void OnDisable() => CallLog.Add($"{name}.OnDisable");
    protected internal override void OnDestroy() => CallLog.Add($"{name}.OnDestroy");
}

/// <summary>A second probe type, to see that lifecycle calls reach every component of an object.</summary>
public sealed class OtherProbe : Probe { }

/// <summary>Counts trigger calls.</summary>
public sealed class TriggerProbe : Behaviour
{
    public readonly List<string> Calls = new();
    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.name);
    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.name);
}

/// <summary>A scene-side target for bindings.</summary>
public sealed class Target : Behaviour
{
    public int Hits;
    public readonly List<object> Args = new();
    public void Hit() => Hits++;
    public void HitWith(int n) { Hits++; Args.Add(n); }
    public void HitWithText(string s) { Hits++; Args.Add(s); }
}
