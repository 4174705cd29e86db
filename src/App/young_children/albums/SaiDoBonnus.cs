using App.Worlds.Shared;
using Engine;

namespace App.YoungChildren.Albums;

/// <summary>A volume-1 bonus game's way out: the bonus game goes and the bonus score scene comes, once.</summary>
public sealed class SaiDoBonnus : Component
{
    private bool _saiu;

    public void sai() => saiMesmo();

    public void saiMesmo()
    {
        // A second tap would find the score scene named in "CenaChamada" and take it away again.
        if (_saiu) return;
        _saiu = true;
        var prefs = Game.Prefs;
        var atual = prefs.GetString(ChavesDosMundos.CenaChamada);
        if (atual.Length > 0 && Game.Scenes.IsLoaded(atual)) Game.Scenes.Unload(atual);
        var cena = ConfiguracaoAlbum.BonusTu1.Cena;
        prefs.SetString(ChavesDosMundos.CenaChamada, cena);
        prefs.Save();
        Game.Scenes.Load(cena, LoadMode.Additive);
    }
}
