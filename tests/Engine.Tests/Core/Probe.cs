/*
 * Records creation, enabling, start, disabling and destruction as words in one ordered list, but
 * only counts updates, so the list stays short enough to compare whole after several frames.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>A component that writes down which callbacks it got, in order.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = new();
    public int Updates;

    protected override void OnCreate() => Calls.Add("create");
    protected override void OnEnable() => Calls.Add("enable");
    protected override void OnStart() => Calls.Add("start");
    protected override void OnUpdate() => Updates++;
    protected override void OnDisable() => Calls.Add("disable");
    protected override void OnDestroy() => Calls.Add("destroy");
}
