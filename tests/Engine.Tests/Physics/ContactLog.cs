/*
 * Appends callbacks to one list in the order they arrive, each under a fixed text label. Tests add
 * it beside a collider and compare what Of returns for a label, so the labels here and in the
 * tests must match exactly.
 */
using Engine;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every trigger, collision and mouse callback its object gets, with the frame it came in.</summary>
public sealed class ContactLog : Component
{
    public readonly List<(string what, string other, long frame)> Entries = new();

    private long Frame => Game.Clock.FrameCount;

    /// <summary>
    /// Evaluated when enumerated, so a result kept across steps also shows later entries. An
    /// unknown label gives an empty sequence, which Assert.Empty would accept.
    /// </summary>
    public IEnumerable<string> Of(string what) => Entries.Where(e => e.what == what).Select(e => e.other);

    protected override void OnTriggerEnter2D(Collider2D other) => Entries.Add(("trigger enter", other.Owner.Name, Frame));
    protected override void OnTriggerStay2D(Collider2D other) => Entries.Add(("trigger stay", other.Owner.Name, Frame));
    protected override void OnTriggerExit2D(Collider2D other) => Entries.Add(("trigger exit", other.Owner.Name, Frame));
    protected override void OnCollisionEnter2D(Collision2D c) => Entries.Add(("collision enter", c.OtherObject.Name, Frame));
    protected override void OnCollisionExit2D(Collision2D c) => Entries.Add(("collision exit", c.OtherObject.Name, Frame));
    protected override void OnMouseDown() => Entries.Add(("mouse down", "", Frame));
    protected override void OnMouseUp() => Entries.Add(("mouse up", "", Frame));
    protected override void OnMouseUpAsButton() => Entries.Add(("mouse up as button", "", Frame));
}
