/*
 * Builds the scene of a drag-into-the-frame dictation from one table of words and colours. Build
 * first makes a hidden star per word, then for each round r three separate groups: the word with
 * its clip, the frame, and the draggable figures. The groups reach Game3Dic as arrays that share
 * the index r, so their order must stay the same. The check comes last because it reads the
 * children of the finished groups.
 */
using System.Globalization;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 3: five animals. Each screen says its word, shows an empty frame and three animals;
/// the animal it names goes into the frame, and a star lights for the screen.
/// </summary>
public static class CenaDitado3
{
    /// <summary>
    /// The position in this table is the round number. Each screen also borrows the words one and
    /// three places further on, so fewer than four entries would repeat a word on a screen.
    /// </summary>
    public static readonly (string Palavra, Color Cor)[] Animais =
    [
        ("cat", new Color(0.98f, 0.70f, 0.25f)),
        ("dog", new Color(0.70f, 0.50f, 0.32f)),
        ("bird", new Color(0.40f, 0.60f, 0.92f)),
        ("fish", new Color(0.35f, 0.80f, 0.75f)),
        ("guinea pig", new Color(0.90f, 0.40f, 0.45f)),
    ];

    public static readonly Texto3 Instrucao = new(
        "Ouça e arraste o animal certo para o quadro.",
        "Listen and drag the right animal into the frame.",
        "Escucha y arrastra el animal correcto al marco.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeMoldura(cena, 3, Instrucao);
        var jogo = c.Controlador<Game3Dic>();
        int n = Animais.Length;

        var estrelas = new List<SceneObject>();
        // The stars must exist before the screens, because the right figure of round r is given
        // estrelas[r]. They stand in a row from x = 360 to 616.
        for (int r = 0; r < n; r++)
        {
            var estrela = c.Conteudo.Image("Estrela" + Num(r), Sprite.Placeholder("estrela", 56, 56, "★", new Color(0.98f, 0.78f, 0.25f), PlaceholderShape.Circle));
            estrela.RaycastTarget = false;
            estrela.Owner.At(360 + 64 * r, 240, 56, 56);
            estrela.Owner.SetActive(false);
            estrelas.Add(estrela.Owner);
        }

        var telas = new List<SceneObject>();
        var quadros = new List<SceneObject>();
        var alternativas = new List<SceneObject>();
        for (int r = 0; r < n; r++)
        {
            var (palavra, cor) = Animais[r];
            // Object and clip names use an underscore for the space, "guinea pig" becoming
            // "guinea_pig", while the visible text keeps the space.
            var nome = palavra.Replace(' ', '_');

            var tela = c.Conteudo.Group("Exercicio" + Num(r), active: false);
            var enunciado = tela.Add<EnunciadoDaTela>();
            enunciado.fonte = c.Moldura.Fonte;
            enunciado.clip = c.Clipe("ditado3_" + nome, 1.4f, $"Where is the {palavra}?");
            var ouvir = tela.Button("Ouve" + Num(r), "♪ " + palavra, color: new Color(0.30f, 0.45f, 0.75f), fontSize: 30);
            ouvir.Owner.At(-330, 130, 300, 90);
            ouvir.OnClick.AddListener(enunciado.Ouve, nameof(EnunciadoDaTela.Ouve));
            telas.Add(tela);

            var certa = c.Conteudo.Group("Certas" + Num(r), active: false);
            var quadro = c.Quadro(certa, nome, "?", 140, 130, 220, 190);
            var cheia = CenaDeMoldura.Cheia(quadro, palavra, cor);
            quadros.Add(certa);

            var opcoes = c.Conteudo.Group("Alternativas" + Num(r), active: false);
            // The right animal and two animals of the other screens.
            string[] nomes = [palavra, Animais[(r + 1) % n].Palavra, Animais[(r + 3) % n].Palavra];
            // For r = 3 the names are fish, guinea pig (4 % 5) and bird (6 % 5 = 1), placed at x =
            // -300, 0 and 300.
            for (int k = 0; k < nomes.Length; k++)
            {
                var figura = c.Figura<Game3Dic_Drag>(opcoes, nomes[k].Replace(' ', '_'), -300 + 300 * k, -180, 200, 160,
                    Animais.First(b => b.Palavra == nomes[k]).Cor);
                figura.scriptPrincipal = jogo;
                // Only k = 0 is the animal asked for, so only that figure receives the filled
                // picture and the star.
                if (k == 0) (figura.ativaObj, figura.proxObj) = (cheia, estrelas[r]);
            }
            alternativas.Add(opcoes);
        }
        jogo.exercicios = telas.ToArray();
        jogo.imagensCertas = quadros.ToArray();
        jogo.alternativas = alternativas.ToArray();

        // The words get the same underscore as the frames and figures, so that the names compared
        // agree.
        c.Confere(jogo, Animais.Select(b => b.Palavra.Replace(' ', '_')).ToList(), r => quadros[r].Children, r => alternativas[r].Children);
    }

    private static string Num(int r) => r.ToString(CultureInfo.InvariantCulture);
}
