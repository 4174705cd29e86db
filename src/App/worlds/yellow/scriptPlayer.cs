using Engine;

namespace App.Worlds.Yellow;

/// <summary>The Yellow world's character: its rides and stops along the paths.</summary>
public sealed class scriptPlayer : Component
{
    public const string PodePular = "podePular";

    /// <summary>The character rides an anchor; taps do not walk.</summary>
    public static bool estaNaAncora;
    /// <summary>A pup is being dragged; taps do not walk.</summary>
    public static bool movendoFilhotes;

    protected override void OnCreate()
    {
        estaNaAncora = false;
        movendoFilhotes = false;
    }
}
