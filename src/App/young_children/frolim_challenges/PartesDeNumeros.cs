/*
 * Builds two parts of a chain: a keypad on which a spoken number is typed, and a row of trucks
 * that take pictures. Each builder adds its component first and reads the number or word list from
 * it, then fills the component's arrays by index and connects the controls to its methods. The
 * helpers make one truck and one display background, both handing back objects whose image is
 * still switched off. Objects made later are drawn above earlier ones, which the keypad's cover
 * and the draggable pictures depend on.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The middle parts of numbers and words on wheels: a number dictation on a keypad, and pictures loaded onto moving trucks.</summary>
public static class PartesDeNumeros
{
    public const string Teclado = "Jogo 4";
    public const string PrefixoDaTecla = "PegaClique_";
    public const string Ouvir = "ChamaTocaSons";
    /// <summary>
    /// Lies outside the digits 0 to 9, so the clear key can go through the same PegaClique call as
    /// the digits.
    /// </summary>
    public const int TeclaLimpa = -1;

    /// <summary>The numbers 11 to 19 as they are spoken, in the order of the keypad part's numbers.</summary>
    public static readonly string[] NumerosFalados = ["eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    public static readonly Texto3 InstrucaoTeclado = new("Ouça o número e digite-o no teclado.", "Listen to the number and type it on the keypad.",
        "Escucha el número y escríbelo en el teclado.");
    public static readonly Texto3 InstrucaoCaminhoes = new("Arraste cada figura até o caminhão com o seu nome.", "Drag each picture onto the truck with its name.",
        "Arrastra cada imagen al camión con su nombre.");

    private static readonly Color Tecla = new(0.30f, 0.45f, 0.75f);
    private static readonly Color[] CoresDasFiguras =
        [new(0.75f, 0.75f, 0.85f), new(0.55f, 0.75f, 0.98f), new(0.95f, 0.70f, 0.90f), new(0.60f, 0.85f, 0.45f), new(0.98f, 0.60f, 0.45f)];

    public static CenaDaCadeia.Parte ValidaJogo4() => new(Teclado, InstrucaoTeclado, m =>
    {
        var parte = m.Area.Add<ValidaJogo4>();
        // Clip k belongs to number k, so a length mismatch would leave a number silent or run past
        // the list; the part refuses to build instead.
        if (NumerosFalados.Length != parte.Numeros.Length) throw new InvalidOperationException($"the keypad part says {parte.Numeros.Length} numbers");
        for (int k = 0; k < NumerosFalados.Length; k++)
            parte.Sons[k] = MolduraDeJogo.Clipe(m.Game, "Sons/Frolim/Numeros/" + NumerosFalados[k], 1.2f, "♪ " + NumerosFalados[k]);
        // The two effects share the array with the spoken numbers. Their indices must stay clear
        // of 0 to 8, or an effect would replace a number's clip.
        parte.Sons[FrolimChallenges.ValidaJogo4.SomDoAcerto] = m.SomAcerto;
        parte.Sons[FrolimChallenges.ValidaJogo4.SomDoErro] = m.SomErro;
        parte.Orelha = m.Fonte;

        const float xTeclado = 150;
        var tela = FigurasDeJogo.Figura(m.Area, "Display", xTeclado, 190, 340, 110, "", Color.White);
        // Both backgrounds are made before the label, so the typed digits are drawn above them.
        parte.FundoDisplayVerde = Fundo(tela, "FundoDisplayVerde", new Color(0.55f, 0.88f, 0.5f));
        parte.FundoDisplayVermelho = Fundo(tela, "FundoDisplayVermelho", new Color(0.98f, 0.55f, 0.5f));
        parte.TextNumbers = tela.Label("TextNumbers", "", 72, Paleta.AzulTitulo);
        parte.TextNumbers.Style = FontStyle.Bold;
        parte.TextNumbers.Owner.Stretch();

        // 1 2 3 / 4 5 6 / 7 8 9 / clear 0, as on a phone.
        int[] teclas = [1, 2, 3, 4, 5, 6, 7, 8, 9, TeclaLimpa, 0];
        for (int i = 0; i < teclas.Length; i++)
        {
            // A copy for each turn of the loop: the listener below captures it, whereas capturing
            // i would give every key the final value of i.
            int valor = teclas[i];
            var tecla = m.Area.Button(PrefixoDaTecla + valor, valor == TeclaLimpa ? "C" : valor.ToString(System.Globalization.CultureInfo.InvariantCulture),
                color: valor == TeclaLimpa ? Paleta.Vermelho : Tecla, fontSize: 48);
            // The remainder picks the column and the quotient the row, counted downwards. The
            // clear key, i = 9, gets column -1 and row 3, so x = 30 and y = -240; the 0 key
            // follows at x = 150.
            tecla.Owner.At(xTeclado + 120 * (i % 3 - 1), 60 - 100 * (i / 3), 110, 88);
            tecla.OnClick.AddListener(() => parte.PegaClique(valor), nameof(FrolimChallenges.ValidaJogo4.PegaClique));
        }

        // Made after the display and the keys, so it lies over both. It spans y from -290 to 250
        // and x from -50 to 350, while display and keys stay within -284 to 245 and -25 to 325.
        // Moving or enlarging the keypad means resizing this cover.
        var capa = m.Area.Image("Telabranca", null, Color.White);
        capa.Owner.At(xTeclado, -20, 400, 540);
        var aviso = capa.Owner.Label("Aviso", "♪ ?", 110, Paleta.Laranja);
        aviso.Owner.Stretch();
        parte.Telabranca = capa.Owner;

        var ouvir = m.Area.Button(Ouvir, "♪", color: Paleta.Laranja, fontSize: 110);
        // Its right edge is at x = -210, outside the cover, so it can be reached while the keypad
        // is covered.
        ouvir.Owner.At(-330, 20, 240, 220);
        ouvir.OnClick.AddListener(parte.ChamaTocaSons, nameof(FrolimChallenges.ValidaJogo4.ChamaTocaSons));
        parte.OuvirSom = ouvir;
        return parte;
    });

    public static CenaDaCadeia.Parte ValidaJogo5() => new(FrolimChallenges.ValidaJogo5.NomeDaRaiz, InstrucaoCaminhoes, m =>
    {
        var parte = m.Area.Add<ValidaJogo5>();
        int n = parte.Palavras.Length;
        (parte.Sons[0], parte.Sons[1], parte.Orelha, parte.Bloqueio) = (m.SomAcerto, m.SomErro, m.Fonte, m.FundoEspera);
        for (int k = 0; k < n; k++)
        {
            var w = parte.Palavras[k];
            // The sprite is stored under the word's index and used again below for the draggable
            // picture; colours repeat after five words.
            parte.Imagens[k] = Sprite.Placeholder("figura " + w, 180, 130, w.ToLowerInvariant(), CoresDasFiguras[k % CoresDasFiguras.Length]);
        }

        var fila = m.Area.Group("PainelCaminhoes");
        fila.At(0, FrolimChallenges.ValidaJogo5.AlturaDaFila, 1200, 190);
        parte.PainelCaminhoes = fila;
        for (int i = 0; i < n; i++)
        {
            // Centres the row for any n: five trucks stand at -480 to 480, four at -360 to 360.
            // Dividing by 2f keeps the half step that integer division would drop for an even n.
            var caminhao = Caminhao(fila, i, 240 * (i - (n - 1) / 2f), out var carga);
            (parte.Caminhoes[i], parte.Cargas[i]) = (caminhao, carga);
        }

        // Drawn after the row, so a picture stays above the trucks it is dragged over.
        for (int i = 0; i < n; i++)
        {
            var figura = m.Area.Image("Pergunta" + i, parte.Imagens[i]);
            // The same centring with a step of 220, relative to the area and not to the truck row.
            figura.Owner.At(220 * (i - (n - 1) / 2f), 90, 180, 130);
            FigurasDeJogo.Area(figura.Owner);
            figura.Owner.Add<DragBaloes5>().ScriptValidaJogo5 = parte;
            parte.Perguntas[i] = figura.Owner;
        }
        return parte;
    });

    /// <summary>A truck driving right: its bed carries the word and, once loaded, its cargo; it is the trigger area, tagged with its index.</summary>
    private static SceneObject Caminhao(SceneObject fila, int i, float x, out SceneObject carga)
    {
        var cor = FigurasDeJogo.CorDe(i + 1);
        // The body is shifted left by 20 to make room for the cab. Body and cab together reach
        // from x - 105 to x + 120, which is 225 wide and just fits the step of 240 between trucks.
        var caminhao = FigurasDeJogo.Figura(fila, "Caminhao" + i, x - 20, 10, 170, 100, "", cor, forma: PlaceholderShape.Box);
        // The index in the tag is the truck's position in Caminhoes and Cargas.
        caminhao.Tag = DragBaloes5.PrefixoDaTag + i;
        FigurasDeJogo.Area(caminhao);
        FigurasDeJogo.Figura(caminhao, "Cabine", 112, -12, 56, 76, "", FigurasDeJogo.Palido(cor));
        foreach (var rx in new[] { -50f, 100f }) FigurasDeJogo.Figura(caminhao, "Roda", rx, -55, 40, 40, "", new Color(0.2f, 0.2f, 0.25f), forma: PlaceholderShape.Circle);
        var texto = caminhao.Label("Palavra", "", 30, Paleta.AzulTitulo);
        texto.Style = FontStyle.Bold;
        texto.Owner.Stretch(4, 4, 4, 4);
        carga = FigurasDeJogo.Figura(caminhao, "Carga" + i, 0, 80, 120, 60, "✔", new Color(0.85f, 0.65f, 0.35f), forma: PlaceholderShape.Box);
        // Only the image is switched off and the object stays active, so showing the cargo means
        // enabling the image, not calling SetActive.
        carga.Get<Image>()!.Enabled = false;
        return caminhao;
    }

    /// <summary>
    /// Stretches a coloured panel over the display, deaf to the pointer and with its image
    /// disabled. The caller gets the owner object, so it must reach the Image component to show the
    /// colour.
    /// </summary>
    private static SceneObject Fundo(SceneObject tela, string nome, Color cor)
    {
        var fundo = tela.Image(nome, null, cor);
        fundo.Owner.Stretch();
        fundo.RaycastTarget = false;
        fundo.Enabled = false;
        return fundo.Owner;
    }
}
