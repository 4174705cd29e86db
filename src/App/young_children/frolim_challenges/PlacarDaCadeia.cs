using System.Globalization;
using App.Worlds.Frolim;
using App.Worlds.Shared;
using Engine;
using Engine.Storage;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The two counters a Frolim Challenge's parts share in the preference store, and the tally that
/// turns them into the game's percentage at the end of the chain.
/// </summary>
public static class PlacarDaCadeia
{
    public const string acertosCalc = "acertosCalc";
    public const string errosCalc = "errosCalc";
    /// <summary>The share of passed parts a chain needs for its station.</summary>
    public const float Aprovacao = 70f;

    public static void Zera(IPreferenceStore prefs)
    {
        prefs.SetInt(acertosCalc, 0);
        prefs.SetInt(errosCalc, 0);
    }

    public static void Soma(IPreferenceStore prefs, bool passou)
    {
        var chave = passou ? acertosCalc : errosCalc;
        prefs.SetInt(chave, prefs.GetInt(chave) + 1);
    }

    public readonly record struct Total(int Acertos, int Erros, float Totaliza)
    {
        /// <summary>The percentage as the panel shows it, halves away from zero.</summary>
        public string Pcent => Math.Round(Totaliza, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture) + "%";
        /// <summary>The game's result for the hand-over key, halves to the even neighbour.</summary>
        public int TotalJogo => (int)Math.Round(Totaliza, MidpointRounding.ToEven);
        public bool Passou => Totaliza >= Aprovacao;
    }

    /// <summary>A chain with no counted part yet scores nothing rather than a division by zero.</summary>
    public static Total Calcula(int acertos, int erros) =>
        new(acertos, erros, acertos + erros == 0 ? 0f : acertos / (float)(acertos + erros) * 100f);

    /// <summary>
    /// Shows a result on a score panel and writes the result key; at 70 % or more the station of
    /// <paramref name="tipo"/> ("C" or "D") is completed before the praise shows, otherwise the
    /// try-again shows.
    /// </summary>
    public static void Mostra(Game game, Total t, string tipo, SceneObject? painelScore, Label? pcent, Label? acertouX, Label? errouX,
        SceneObject? congrat, SceneObject? tryagain)
    {
        game.Prefs.SetInt(ChavesDosMundos.totalJogo, t.TotalJogo);
        if (pcent != null) pcent.Text = t.Pcent;
        if (acertouX != null) acertouX.Text = t.Acertos.ToString(CultureInfo.InvariantCulture);
        if (errouX != null) errouX.Text = t.Erros.ToString(CultureInfo.InvariantCulture);
        painelScore?.SetActive(true);
        if (t.Passou)
        {
            principalAdventure.completouAtv(tipo);
            congrat?.SetActive(true);
        }
        else tryagain?.SetActive(true);
        game.Log.Info($"{tipo}: {t.Acertos} right, {t.Erros} wrong, {t.Pcent}");
    }
}
