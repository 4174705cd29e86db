namespace Engine.UI;

/// <summary>Runs the fitters and layout groups of all loaded scenes, deepest objects first.</summary>
public static class LayoutSystem
{
    public static void Run(Game game)
    {
        var items = new List<(int depth, Component c)>();
        foreach (var o in game.AllObjects())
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
            catch (Exception e) { game.Log.Info($"Layout of {c.Owner.Name} failed: {e.Message}"); }
        }
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
