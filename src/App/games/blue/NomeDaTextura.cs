using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Writes under a picture the name of the texture its raw image shows, so a placeholder picture
/// carries its word whichever texture the game gives it (and none for a blank one).
/// </summary>
public sealed class NomeDaTextura : Component
{
    public RawImage? figura;

    protected override void OnLateUpdate()
    {
        if (Owner.Get<Label>() is { } texto) texto.Text = figura?.Texture?.Name ?? "";
    }
}
