using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Games.Shared.LineMatching;

/// <summary>
/// Builds a line-matching board into a game's frame: the camera that turns the pointer into the
/// world, the two columns of item cards in the world ("Esquerda&lt;n&gt;" and "Direita&lt;n&gt;", pair n
/// their right join), the OK and clear controls, the final panel, and the check that the board can
/// be played: items farther apart than a finger's reach, and no control within reach of an item.
/// </summary>
public sealed class CenaDeLigar
{
    public const string NomeEsquerda = "Esquerda", NomeDireita = "Direita";
    public const string NomeOk = "BtnOK", NomeLimpa = "BtnLimpa", NomeFim = "PFim";
    /// <summary>Half the world's height on the screen: 11 units over 720 reference pixels.</summary>
    public const float TamanhoDaCamera = 5.5f;
    /// <summary>The cards draw over the lines, so a line seems to run from card edge to card edge and never over a word.</summary>
    public const int OrdemDosCartoes = QuadroDeLigar.OrdemDaLinha + 1;
    public const int MaisPares = 4;

    /// <summary>A card reaches less than a finger's reach from its centre, so a press anywhere on it grabs it.</summary>
    public static readonly Vector2 Cartao = new(3.2f, 1.8f);
    public const float XDaColuna = 4.4f;
    public const float Espaco = 2.15f;
    /// <summary>The columns keep clear of the instruction above and of the caption strip below.</summary>
    public const float CentroDasColunas = 0f;
    public static readonly Color FundoDasPalavras = Color.White;

    private readonly Moldura _moldura;
    private readonly List<QuadroDeLigar.LadoLigar> _pares = new();
    private readonly List<SceneObject> _controles = new();

    /// <summary>
    /// The frame's backdrop goes to the camera: the items are world pictures, drawn under every
    /// interface, so the frame keeps its taps but shows the world through it.
    /// </summary>
    public CenaDeLigar(SceneBuilder cena, Moldura moldura)
    {
        Cena = cena;
        _moldura = moldura;
        var fundo = moldura.Conteudo.Parent?.Get<Image>();
        var cor = fundo?.Color ?? Color.White;
        if (fundo != null) fundo.Color = cor.WithAlpha(0f);

        var camera = cena.Object("Main Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(Centro, -QuadroDeLigar.ProfundidadeDoDedo);
        Camera = camera.Add<Camera>();
        Camera.OrthographicSize = TamanhoDaCamera;
        Camera.BackgroundColor = cor.WithAlpha(1f);
        // Drawn after the world that launched the game, which stays loaded a moment longer.
        Camera.Depth = 1;
        Quadro = cena.Object("Quadro");
        Quadro.Position = new Vector3(Centro, 0);
    }

    /// <summary>
    /// Where the board lies in the world: far from where any world is laid out, so the camera
    /// shows the board alone while the world that launched it is still loaded.
    /// </summary>
    public static readonly Vector2 Centro = new(0f, -1000f);

    /// <summary>The camera the board is seen through and the pointer read with.</summary>
    public Camera Camera { get; }

    public SceneBuilder Cena { get; }

    /// <summary>The world object the item cards stand on.</summary>
    public SceneObject Quadro { get; }

    /// <summary>
    /// The pairs, top to bottom: left card i shows <c>esquerda</c> on its colour, right card i shows
    /// <c>direita</c> on white, so a card's colour never tells its partner.
    /// </summary>
    public QuadroDeLigar.LadoLigar[] Pares(params (string Esquerda, string Direita, Color Cor)[] pares)
    {
        ConteudoConferido.Exige(Cena, pares.Length is > 0 and <= MaisPares, $"{pares.Length} pairs; a board holds 1 to {MaisPares}");
        for (int i = 0; i < pares.Length; i++)
        {
            float y = CentroDasColunas + (pares.Length - 1) * Espaco / 2 - i * Espaco;
            var numero = (i + 1).ToString(CultureInfo.InvariantCulture);
            _pares.Add(new QuadroDeLigar.LadoLigar
            {
                Esquerda = Item(NomeEsquerda + numero, pares[i].Esquerda, pares[i].Cor, new Vector2(-XDaColuna, y)),
                Direita = Item(NomeDireita + numero, pares[i].Direita, FundoDasPalavras, new Vector2(XDaColuna, y)),
            });
        }
        return _pares.ToArray();
    }

    private SceneObject Item(string nome, string palavra, Color cor, Vector2 onde)
    {
        var item = Cena.Game.CreateObject(nome, Quadro, scene: Cena.Scene);
        item.LocalPosition = new Vector3(onde, 0);
        var figura = item.Add<SpriteRenderer>();
        // A sprite's native size is its pixels over 100: a placeholder this many pixels is the card in world units.
        figura.Sprite = Sprite.Placeholder(nome, Cartao.X * 100, Cartao.Y * 100, palavra, cor);
        figura.SortingOrder = OrdemDosCartoes;
        item.Add<ItemLigar>();
        return item;
    }

    /// <summary>
    /// The board's controller on the frame's controller object, with its pairs, its source, the OK
    /// control bound to the check, the clear control and the final panel.
    /// </summary>
    public T Controlador<T>(Texto3 fim) where T : QuadroDeLigar, new()
    {
        var quadro = _moldura.Controle.Add<T>();
        quadro.ItensLigar = _pares.ToArray();
        quadro.orelha = _moldura.Fonte;
        quadro.camera = Camera;
        quadro.PFim = Fim(fim);

        var ok = _moldura.Conteudo.Button(NomeOk, "OK", color: Paleta.Verde, fontSize: 40);
        ok.Owner.At(80, -250, 140, 70);
        ok.Interactable = false;
        ok.OnClick.AddListener(quadro.TestaAcerto, nameof(QuadroDeLigar.TestaAcerto));
        quadro.BtnOK = ok;

        var limpa = _moldura.Conteudo.Button(NomeLimpa, "↺", color: Paleta.Laranja, fontSize: 44);
        limpa.Owner.At(-80, -250, 120, 70);
        limpa.OnClick.AddListener(quadro.Limpa, nameof(QuadroDeLigar.Limpa));
        _controles.AddRange([ok.Owner, limpa.Owner, _moldura.Fechar.Owner]);
        return quadro;
    }

    private SceneObject Fim(Texto3 texto)
    {
        var painel = _moldura.Conteudo.Group(NomeFim, active: false);
        // Between the columns, so it covers no card.
        var cartao = painel.Cartao("CartaoFim", 340, 150, Color.White, 0, 0);
        cartao.TextoTraduzido("TextoFim", texto, 44, Paleta.Verde, negrito: true).At(0, 0, 320, 130);
        return painel;
    }

    /// <summary>
    /// Every item a card of its own, each more than a reach from every other, and none of the
    /// board's controls within reach of an item, so a press on a control never starts a line.
    /// </summary>
    public void Confere(QuadroDeLigar quadro)
    {
        var falhas = new List<string>();
        var itens = quadro.ItensLigar.SelectMany(p => new[] { p.Esquerda, p.Direita }).ToList();
        if (itens.Distinct().Count() != itens.Count) falhas.Add("an item stands in two pairs");
        for (int a = 0; a < itens.Count; a++)
            for (int b = a + 1; b < itens.Count; b++)
                if (Distancia(itens[a].Position, itens[b].Position) <= QuadroDeLigar.Alcance)
                    falhas.Add($"{itens[a].Name} and {itens[b].Name} lie within a finger's reach of each other");
        float unidades = 2 * TamanhoDaCamera / (_moldura.Canvas.Get<Canvas>()?.ReferenceResolution.Y ?? 720f);
        foreach (var controle in _controles)
        {
            var centro = Centro + controle.AnchoredPosition * unidades;
            if (itens.FirstOrDefault(i => Distancia(i.Position, new Vector3(centro, 0)) < QuadroDeLigar.Alcance) is { } perto)
                falhas.Add($"{controle.Name} lies within reach of {perto.Name}");
        }
        ConteudoConferido.Exige(Cena.Scene.Name, falhas);
    }

    private static float Distancia(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
