using App.Worlds.Shared;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.Albums;

/// <summary>
/// The stand-in of a bonus game: the child hears what to do, taps the star and is handed on, once:
/// volume 2's bonus to its album, volume 3's back to the claw machine with the bonus sticker.
/// </summary>
public sealed class JogoBonus : Component
{
    public int Volume;
    public int Figurinha;
    public AudioSource? fonte;
    public AudioClip? instrucao;

    private bool _terminou;

    public bool Terminou => _terminou;

    protected override void OnStart()
    {
        if (instrucao is not null) fonte?.PlayOneShot(instrucao);
    }

    public void TocouEstrela()
    {
        if (_terminou) return;
        _terminou = true;
        var prefs = Game.Prefs;
        // The hand-over takes away the scene named here, so it must name this bonus, however it was opened.
        prefs.SetString(ChavesDosMundos.CenaChamada, Owner.Scene.Name);
        if (Volume == 3)
        {
            prefs.SetInt(chamaAnimacao.ChaveBonus, Figurinha);
            prefs.SetString(chamaAnimacao.EhBonus, "S");
            Albuns.Abre(Game, chamaAnimacao.Cena);
        }
        else Albuns.Abre(Game, ConfiguracaoAlbum.Score2.Cena);
    }
}
