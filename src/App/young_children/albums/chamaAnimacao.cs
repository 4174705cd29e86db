using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// The claw machine of volume 3's score scene: its tune starts a second after the scene, the claw
/// holds the sticker of this visit (the bonus one after a bonus game), and at the end of its run it
/// opens the sticker's bonus game or, after the bonus, the album. It runs once a visit.
/// </summary>
public sealed class chamaAnimacao : Component
{
    public const string Cena = "DICTATION_49_SCORE";
    public const string ChaveFigurinha = "GG_tu3";
    public const string ChaveBonus = "GG_tu3bonus";
    public const string EhBonus = "EhBonus";

    public RawImage? objNaGarra;

    private bool _chamou;

    /// <summary>True once the end of the run was reached; later calls change nothing.</summary>
    public bool Chamou => _chamou;

    protected override void OnStart()
    {
        StartRoutine(TocaDepois());
        var prefs = Game.Prefs;
        int figurinha = prefs.GetInt(ChaveFigurinha);
        Log.Info("GG_tu3: " + figurinha);
        var bonus = prefs.GetString(EhBonus);
        if (objNaGarra is null || bonus is not ("N" or "S")) return;
        int n = bonus == "S" ? prefs.GetInt(ChaveBonus) : figurinha;
        var textura = Game.Resources.LoadTexture(Figurinhas.CaminhoDaTextura(n, bonus == "S"));
        objNaGarra.Texture = textura;
        objNaGarra.Owner.SetSize(textura.Width, textura.Height);
        if (objNaGarra.Owner.GetInChildren<Label>(true) is { } palavra)
            palavra.Text = Figurinhas.EhFigurinha(n) ? Figurinhas.Palavra(3, n) + (bonus == "S" ? " · Bonus" : "") : "";
    }

    private IEnumerator<Wait> TocaDepois()
    {
        yield return Wait.Seconds(1f);
        Owner.Get<AudioSource>()?.Play();
    }

    public void paraAnimacao() => Velocidade(0);

    public void contAnimacao() => Velocidade(1);

    private void Velocidade(float v)
    {
        if (Owner.Get<Animator>() is { } a) a.Speed = v;
    }

    public void chamaBonus()
    {
        if (_chamou) return;
        _chamou = true;
        Log.Info("CHAMOU BONUS");
        StartRoutine(aguardarTelaPrateleira());
    }

    private IEnumerator<Wait> aguardarTelaPrateleira()
    {
        yield return Wait.Seconds(3f);
        var prefs = Game.Prefs;
        var seguinte = prefs.GetString(EhBonus) == "N"
            ? CenaDoBonus(prefs.GetInt(ChaveFigurinha))
            : ConfiguracaoAlbum.Score3.Cena;
        if (!Game.Scenes.IsRegistered(seguinte))
        {
            // A sticker with no bonus game still ends in the album, never on an empty screen.
            Log.Info($"chamaAnimacao: no bonus game '{seguinte}'; the album instead");
            seguinte = ConfiguracaoAlbum.Score3.Cena;
        }
        prefs.SetString(ChavesDosMundos.CenaChamada, seguinte);
        prefs.Save();
        Game.Scenes.Load(seguinte, LoadMode.Additive);
        Game.Scenes.Unload(Cena);
    }

    /// <summary>"DICTATION_49_5B": the bonus game of volume 3's sticker 5.</summary>
    public static string CenaDoBonus(int figurinha) => "DICTATION_49_" + figurinha.ToString(System.Globalization.CultureInfo.InvariantCulture) + "B";
}
