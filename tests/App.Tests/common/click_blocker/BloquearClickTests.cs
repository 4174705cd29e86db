/*
 * Exercises BloquearClick on box colliders in a headless playground. LoadLista takes down the
 * colliders that exist at that moment, BloquearClicks switches off the listed ones whose object
 * name differs from the given object's, and DesbloquearClicks switches those back on. Tests
 * therefore create their boxes before calling LoadLista, except where a late box is the point.
 */
using App.Common;
using Engine;
using Engine.Physics;
using App.Common.ClickBlocker;

namespace App.Tests.Common.ClickBlocker;

public sealed class BloquearClickTests
{
    private static (Playground p, BloquearClick blocker) Setup()
    {
        var p = new Playground();
        return (p, p.Controller.Add<BloquearClick>());
    }

    /// <summary>
    /// The null start value is replaced inside the Instantiate callback, so this relies on the
    /// callback having run before Instantiate returns.
    /// </summary>
    private static BoxCollider2D Box(Playground p, string name, bool enabled = true)
    {
        BoxCollider2D box = null!;
        p.Game.Instantiate(name, o => { box = o.Add<BoxCollider2D>(); box.Enabled = enabled; });
        return box;
    }

    [Fact]
    public void Blocking_keeps_the_colliders_of_every_object_named_like_the_given_one()
    {
        var (p, blocker) = Setup();
        var menu = Box(p, "Menu");
        var twin = Box(p, "Menu");
        var world = Box(p, "Ponte");

        blocker.LoadLista();
        blocker.BloquearClicks(menu.Owner);

        Assert.True(menu.Enabled);
        Assert.True(twin.Enabled);
        Assert.False(world.Enabled);
    }

    [Fact]
    public void Unblocking_brings_back_only_what_the_block_switched_off()
    {
        var (p, blocker) = Setup();
        var menu = Box(p, "Menu");
        var world = Box(p, "Ponte");
        var keptOff = Box(p, "Porta", enabled: false);

        blocker.LoadLista();
        blocker.BloquearClicks(menu.Owner);
        Assert.False(world.Enabled);

        // Listing again while "Ponte" is switched off must not lose the record of what the block
        // did, or the unblock below would leave it off.
        blocker.LoadLista();
        blocker.DesbloquearClicks();

        Assert.True(world.Enabled);
        Assert.True(menu.Enabled);
        Assert.False(keptOff.Enabled);
    }

    [Fact]
    public void Before_any_list_nothing_is_switched_and_later_colliders_are_left_alone()
    {
        var (p, blocker) = Setup();
        var menu = Box(p, "Menu");
        var world = Box(p, "Ponte");
        var river = Box(p, "Rio");

        blocker.BloquearClicks(menu.Owner);
        Assert.True(world.Enabled);

        blocker.LoadLista();
        // Created after the list, so the next block must miss it while "Rio", listed earlier, goes
        // off.
        var later = Box(p, "Novo");
        blocker.BloquearClicks(menu.Owner);
        Assert.True(later.Enabled);
        Assert.False(river.Enabled);

        // A collider gone since the list was made is passed over; the others still come back.
        p.Game.Destroy(world.Owner);
        blocker.DesbloquearClicks();
        Assert.True(river.Enabled);
    }
}
