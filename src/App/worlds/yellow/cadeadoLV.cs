using System.Globalization;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;

namespace App.Worlds.Yellow;

/// <summary>
/// The padlock at the end of the reef: with all twenty stations done a tap opens it, seen through
/// its own camera, and the ending scene replaces everything. Once opening, it hears no more taps.
/// </summary>
public sealed class cadeadoLV : Component
{
    public const string Abrir = "abrir";
    public const string CenaFinal = "congratulationsLV";

    public Animator? animatorCadeadoLV;
    public SceneObject? cameraCadeado;
    public SceneObject? cameraPrincipal;
    public cliqueAndar? andar;

    private bool _abrindo;

    protected override void OnMouseDown() => Abre();

    /// <summary>The padlock's tap.</summary>
    public void Abre()
    {
        if (_abrindo) return;
        int feitas = Game.Prefs.GetInt(ChavesDosMundos.totalAtvCompletasLV + principalAdventureLV.nomeJogador());
        if (feitas != ChavesDosMundos.Estacoes)
        {
            Log.Info("Faltam " + (ChavesDosMundos.Estacoes - feitas).ToString(CultureInfo.InvariantCulture));
            return;
        }
        _abrindo = true;
        if (andar != null) andar.Enabled = false;
        Log.Info("Terminar Adventure");
        cameraCadeado?.SetActive(true);
        animatorCadeadoLV?.SetBool(Abrir, true);
        principalAdventureLV.bloqueiaClique();
        StartRoutine(aguardoFinaliza());
    }

    public IEnumerator<Wait> aguardoFinaliza()
    {
        yield return Wait.Seconds(1);
        cameraPrincipal?.SetActive(false);
        yield return Wait.Seconds(6);
        Game.Scenes.Load(CenaFinal);
    }
}
