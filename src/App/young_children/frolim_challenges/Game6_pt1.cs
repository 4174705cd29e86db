using System.Globalization;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>Hear a word, tap its picture: the mouse eats the found picture's cheese; the picture stays tappable. Eight right answers pass.</summary>
public sealed class Game6_pt1 : ParteDeOuvirETocar
{
    public const string Perguntas = "Sons/CHALLEMGE_FROL1/FROL1-F6-A1-";

    public SceneObject?[] queijo = [];
    public SceneObject?[] queijoComido = [];

    public override int AcertosParaPassar => 8;

    public override string CaminhoDaPergunta(int q) => Perguntas + q.ToString(CultureInfo.InvariantCulture);

    protected override IEnumerator<Wait> MostraEncontrada(int k)
    {
        yield return Wait.Seconds(1f);
        Liga(Item(queijoComido, k, nameof(queijoComido)), true);
        Liga(Item(queijo, k, nameof(queijo)), false);
        yield return Wait.Seconds(1.3f);
    }
}
