using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The part that ends a Frolim Challenge: after counting its own result it tallies the chain,
/// shows the score panel and, at 70 % or more, completes the station. The scene stays open under
/// the panel until the child closes it.
/// </summary>
public abstract class UltimaParte : ParteDaCadeia
{
    public SceneObject? painelScore;
    public int errosTotais, acertou, errou;
    public Label? pcent;
    public Label? acertouX;
    public Label? errouX;
    public float totaliza;
    public SceneObject? congrat;
    public SceneObject? tryagain;

    public sealed override SceneObject? Proxima { get => null; set { } }

    /// <summary>Whether the part's root goes off under the panel after the tally.</summary>
    protected virtual bool SaiDepoisDoPlacar => true;

    public void acabaJogo()
    {
        var t = PlacarDaCadeia.Calcula(Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc), Game.Prefs.GetInt(PlacarDaCadeia.errosCalc));
        totaliza = t.Totaliza;
        PlacarDaCadeia.Mostra(Game, t, "C", painelScore, pcent, acertouX, errouX, congrat, tryagain);
        if (Espera is { IsAlive: true } espera) espera.SetActive(false);
        if (SaiDepoisDoPlacar) Raiz.SetActive(false);
    }

    /// <summary>Counts the last part's own result once, then tallies after <paramref name="espera"/>.</summary>
    protected bool Termina(bool passou, Wait? espera = null) => Conclui(passou, espera);

    protected sealed override void AoPassar() => acabaJogo();
}
