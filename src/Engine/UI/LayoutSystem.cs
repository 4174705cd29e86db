namespace Engine.UI;

/// <summary>
/// The layout pass of one game: its fitters and layout groups of all loaded scenes, deepest
/// objects first. The game runs it at the end of every frame, after late updates, whichever host
/// steps it; a component that needs the sizes at once may run it itself.
/// </summary>
public sealed class LayoutSystem
{
    private readonly Game _game;

    private LayoutSystem(Game game) => _game = game;

    /// <summary>The layout pass of a game (made on first use).</summary>
    public static LayoutSystem For(Game game) => game.Services.GetOrAdd(g => new LayoutSystem(g));

    public void Run()
    {
        var items = new List<(int depth, Component c)>();
        foreach (var o in _game.AllObjects())
        {
            foreach (var c in o.Components)
                if ((c is LayoutGroup || c is ContentSizeFitter) && c.Enabled)
                    items.Add((Depth(o), c));
        }
        foreach (var (_, c) in items.OrderByDescending(i => i.depth))
        {
            try
            {
                if (c is ContentSizeFitter f) f.Fit();
                else if (c is LayoutGroup g) g.Arrange();
            }
            catch (Exception e) { _game.Log.Info($"Layout of {c.Owner.Name} failed: {e.Message}"); }
        }
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
