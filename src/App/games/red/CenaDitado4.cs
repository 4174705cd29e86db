using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>
/// Dictation 4's scene: five animals along a hill, each at its own height; they change places
/// along the hill when the game starts. Each question is followed by the "yes" that invites the tap.
/// </summary>
public static class CenaDitado4
{
    public static readonly PalavraDoDitado[] Objetos =
    [
        new("cat", new Color(0.95f, 0.60f, 0.25f)),
        new("dog", new Color(0.65f, 0.45f, 0.30f)),
        new("bird", new Color(0.35f, 0.70f, 0.95f)),
        new("fish", new Color(0.30f, 0.55f, 0.85f)),
        new("rabbit", new Color(0.80f, 0.75f, 0.80f)),
    ];

    public const string Sim = "Yes! Can you find it?";

    /// <summary>Where each animal stands when the scene is built, along the hill and at its own height.</summary>
    public static readonly CenaDeToqueRed.Lugar[] Lugares =
        new float[] { -130, 10, 110, -30, -150 }.Select((y, i) => new CenaDeToqueRed.Lugar(-480 + 240 * i, y, 190, 180)).ToArray();

    public static void Build(SceneBuilder cena)
    {
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game4DicRed>(cena, Objetos, Lugares);
        CenaDeToqueRed.LigaNumeros(botoes, jogo.chamaClickObjeto);
        jogo.bts = botoes.ToList();
        jogo.audios = CenaDeToqueRed.Clipes(cena, "ditado4", Objetos.Select(o => o.Palavra));
        jogo.somYes = Games.Shared.MolduraDeJogo.Clipe(cena.Game, "jogos/red/ditado4/yes", 1.0f, Sim);
        jogo.Confere();
    }
}
