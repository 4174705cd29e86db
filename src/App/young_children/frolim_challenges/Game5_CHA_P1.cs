/*
 * Gives ParteDeOuvirETocar its pass count, its question clips and the routine that retires a found
 * picture. One explosao serves every picture, so each run moves it to that picture's jet and
 * switches it off at the end.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>Hear a word, tap its picture: a found picture's jet bursts and the picture fades out of play. Six right answers pass.</summary>
public sealed class Game5_CHA_P1 : ParteDeOuvirETocar
{
    public const string Perguntas = "Sons/CHALLEMGE_FROL1/FROL1-F5-A1-";
    private static readonly Color Sumida = new(0, 0, 0, 0);

    public SceneObject? explosao;
    public SceneObject?[] jatos = [];

    public override int AcertosParaPassar => 6;

    /// <summary>
    /// Question 3 gives "Sons/CHALLEMGE_FROL1/FROL1-F5-A1-3".
    /// </summary>
    public override string CaminhoDaPergunta(int q) => Perguntas + q.ToString(CultureInfo.InvariantCulture);

    protected override IEnumerator<Wait> MostraEncontrada(int k)
    {
        yield return Wait.Seconds(0.9f);
        var jato = Item(jatos, k, nameof(jatos));
        if (explosao is { IsAlive: true })
        {
            explosao.SetActive(true);
            if (jato != null) explosao.Position = jato.Position;
        }
        if (Item(imgResp, k, nameof(imgResp)) is { } img)
        {
            // The picture's object stays active; it only stops taking taps and turns fully
            // transparent.
            if (img.Get<Button>() is { } b) b.Interactable = false;
            if (img.Get<Graphic>() is { } g) g.Color = Sumida;
        }
        Liga(jato, false);
        yield return Wait.Seconds(1.3f);
        Liga(explosao, false);
    }
}
