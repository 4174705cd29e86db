using System.Globalization;
using App.Worlds.Frolim;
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
        var t = PlacarDaCadeia.Totaliza(Game.Prefs);
        totaliza = t.Totaliza;
        if (pcent != null) pcent.Text = t.Pcent;
        if (acertouX != null) acertouX.Text = t.Acertos.ToString(CultureInfo.InvariantCulture);
        if (errouX != null) errouX.Text = t.Erros.ToString(CultureInfo.InvariantCulture);
        painelScore?.SetActive(true);
        if (t.Passou)
        {
            congrat?.SetActive(true);
            principalAdventure.completouAtv("C");
        }
        else tryagain?.SetActive(true);
        Log.Info($"{GetType().Name}: {t.Acertos} passed, {t.Erros} failed, {t.Pcent}");
        if (Espera is { IsAlive: true } espera) espera.SetActive(false);
        if (SaiDepoisDoPlacar) Raiz.SetActive(false);
    }

    /// <summary>Counts the last part's own result once, then tallies after <paramref name="espera"/>.</summary>
    protected bool Termina(bool passou, Wait? espera = null) => Conclui(passou, espera);

    protected sealed override void AoPassar() => acabaJogo();
}
