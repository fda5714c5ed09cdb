using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// What the engine reaches by name at run time, so the trimmed native build keeps it: scene bindings, animation
/// markers, Invoke and SendMessage call methods by name; the frame loop finds which lifecycle methods a
/// component declares; copies and the scene check walk fields; copies make fresh instances. Every scene object
/// type (<see cref="EngineObject"/> and all it derives to) carries these members.
/// </summary>
internal static class Reflected
{
    public const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    /// <summary>The object's type with what it keeps (the analyzers lose the annotation on values taken out of arrays and patterns).</summary>
    [return: DynamicallyAccessedMembers(Members)]
    public static Type TypeOf(EngineObject o) => o.GetType();

    public const DynamicallyAccessedMemberTypes Fields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    public const DynamicallyAccessedMemberTypes Methods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>
    /// Why walking up from a scene object's type keeps what it finds: the annotation on <see cref="EngineObject"/>
    /// applies to every type derived from it, so each class on the way up keeps its own members.
    /// </summary>
    public const string BaseWalk = "Each type on the walk derives from EngineObject, whose annotation keeps these members on every derived type.";

    /// <summary>
    /// Why a plain record held in a component field keeps its fields: such records are the engine's and the game's
    /// own types (framework types are never walked), and the native build keeps those assemblies whole.
    /// </summary>
    public const string OwnRecords = "Only the engine's and the game's own record types are walked, and the native build roots those assemblies (TrimmerRootAssembly).";
}
