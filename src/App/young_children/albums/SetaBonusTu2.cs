using Engine;

namespace App.YoungChildren.Albums;

/// <summary>
/// A volume-2 bonus scene's fixed sticker: stored under "GG_tu2" when the scene starts, so the
/// album opened after the bonus presents it.
/// </summary>
public abstract class SetaBonusTu2 : Component
{
    protected abstract int Figurinha { get; }

    protected override void OnStart()
    {
        Game.Prefs.SetInt(ConfiguracaoAlbum.Score2.ChaveFigurinha, Figurinha);
        Game.Prefs.Save();
    }
}
