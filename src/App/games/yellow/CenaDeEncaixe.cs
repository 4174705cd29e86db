using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Builds the scenes of the Yellow drag-to-slot Challenges: the frame, slots "colisor&lt;n&gt;" with
/// their trigger areas, pieces "peca&lt;n&gt;" that carry their word, word clips, and the check that
/// the content can be won by playing it right. A scene that fails the check throws while it is
/// built, so a test finds it before a child does.
/// </summary>
internal sealed class CenaDeEncaixe
{
    /// <summary>A slot picture not yet earned: faint, so its word still reads.</summary>
    public static readonly Color Fantasma = new(1f, 1f, 1f, 0.45f);

    /// <summary>An empty slot: a pale card on the game's backdrop.</summary>
    public static readonly Color FundoDaCasa = new(1f, 1f, 1f, 0.6f);

    public static readonly Texto3 Arraste = new(
        "Arraste cada figura para o seu lugar.",
        "Drag each picture to its place.",
        "Arrastra cada figura a su lugar.");

    public static readonly Color[] Cores =
    [
        new(0.98f, 0.56f, 0.50f), new(0.40f, 0.70f, 0.95f), new(0.55f, 0.82f, 0.40f), new(0.98f, 0.70f, 0.25f),
        new(0.70f, 0.55f, 0.90f), new(0.95f, 0.55f, 0.75f), new(0.35f, 0.80f, 0.75f), new(0.85f, 0.75f, 0.45f),
    ];

    private readonly Dictionary<int, (SceneObject Casa, string Palavra)> _casas = new();
    private readonly List<(PecaDeEncaixe Peca, string Palavra)> _pecas = new();

    public CenaDeEncaixe(SceneBuilder cena, string controle, Texto3? instrucao = null)
    {
        Cena = cena;
        Moldura = YellowGames.Moldura(cena, controle, "fundoEspera", instrucao ?? Arraste);
    }

    public SceneBuilder Cena { get; }
    public Moldura Moldura { get; }
    public SceneObject Conteudo => Moldura.Conteudo;

    /// <summary>The game's controller on the frame's controller object, with the frame's blocker, source and clips.</summary>
    public T Controlador<T>() where T : DesafioDeEncaixe, new()
    {
        var jogo = Moldura.Controle.Add<T>();
        jogo.fundoEspera = Moldura.Bloqueio;
        jogo.tocador = Moldura.Fonte;
        jogo.acAcerto = Moldura.Acerto;
        jogo.acErro = Moldura.Erro;
        return jogo;
    }

    /// <summary>
    /// Slot "colisor&lt;numero&gt;": the tag every slot carries and a trigger area over its whole
    /// rectangle. <paramref name="rotulo"/> is the word it shows, if it shows one.
    /// </summary>
    public SceneObject Casa(SceneObject pai, int numero, string palavra, float x, float y, float largura, float altura,
        Color cor, string rotulo = "")
    {
        var nome = PecaDeEncaixe.PrefixoDaCasa + numero.ToString(CultureInfo.InvariantCulture);
        ConteudoConferido.Exige(Cena, !_casas.ContainsKey(numero), $"two slots named \"{nome}\"");
        var casa = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor)).Owner;
        casa.At(x, y, largura, altura);
        casa.Tag = PecaDeEncaixe.TagDaCasa;
        FigurasDeJogo.Area(casa);
        _casas[numero] = (casa, palavra);
        return casa;
    }

    /// <summary>The slot's finished picture, filling the slot inside a small margin; faint until earned.</summary>
    public static SceneObject Figura(SceneObject casa, string palavra, Color cor, Color tinta, bool ativa = true)
    {
        var tamanho = casa.Size;
        var figura = casa.Image("figura_" + palavra, Sprite.Placeholder("figura_" + palavra, tamanho.X - 12, tamanho.Y - 12, palavra, cor), tinta);
        figura.RaycastTarget = false;
        figura.Owner.At(0, 0, tamanho.X - 12, tamanho.Y - 12);
        figura.Owner.SetActive(ativa);
        return figura.Owner;
    }

    /// <summary>
    /// Piece "peca&lt;n&gt;" (numbered in the order made): a picture that carries its word, a
    /// trigger area, and the Challenge's piece behaviour, draggable, playing on the frame's source.
    /// </summary>
    public T Peca<T>(SceneObject pai, int itemID, string palavra, float x, float y, float largura, float altura, Color cor)
        where T : PecaDeEncaixe, new()
    {
        var nome = "peca" + (_pecas.Count + 1).ToString(CultureInfo.InvariantCulture);
        var botao = pai.Button(nome, sprite: Sprite.Placeholder(nome, largura, altura, palavra, cor));
        botao.Owner.At(x, y, largura, altura);
        FigurasDeJogo.Area(botao.Owner);
        var peca = botao.Owner.Add<T>();
        peca.itemID = itemID;
        peca.podeArrastar = true;
        peca.toca = Moldura.Fonte;
        _pecas.Add((peca, palavra));
        return peca;
    }

    /// <summary>
    /// One slot and one piece for each word: slot i (named for i + 1) at <paramref name="casas"/>[i],
    /// its piece at <paramref name="pecas"/>[i], both on the content area. The slot shows the
    /// word's picture faintly until it is earned, or, with <paramref name="figuraEscondida"/>, shows
    /// the word and keeps the picture hidden until then.
    /// </summary>
    public List<(T Peca, SceneObject Figura)> Pares<T>(string[] palavras, Vector2[] casas, Vector2 tamanhoDaCasa,
        Vector2[] pecas, Vector2 tamanhoDaPeca, bool figuraEscondida = false) where T : PecaDeEncaixe, new()
    {
        ConteudoConferido.Exige(Cena, casas.Length == palavras.Length && pecas.Length == palavras.Length,
            $"{palavras.Length} words, {casas.Length} slot places, {pecas.Length} piece places");
        var pares = new List<(T, SceneObject)>();
        for (int i = 0; i < palavras.Length; i++)
        {
            var cor = Cores[i % Cores.Length];
            var casa = Casa(Conteudo, i + 1, palavras[i], casas[i].X, casas[i].Y, tamanhoDaCasa.X, tamanhoDaCasa.Y, FundoDaCasa,
                figuraEscondida ? palavras[i] : "");
            var figura = figuraEscondida ? Figura(casa, palavras[i], cor, Color.White, ativa: false) : Figura(casa, palavras[i], cor, Fantasma);
            var peca = Peca<T>(Conteudo, i + 1, palavras[i], pecas[i].X, pecas[i].Y, tamanhoDaPeca.X, tamanhoDaPeca.Y, cor);
            pares.Add((peca, figura));
        }
        return pares;
    }

    /// <summary>An exercise screen over the content area, hidden until the game shows it.</summary>
    public SceneObject Tela(int numero) => Conteudo.Group("Exercicio" + numero.ToString(CultureInfo.InvariantCulture), active: false);

    /// <summary>A word clip of the game, captioned with the word.</summary>
    public AudioClip Palavra(string palavra, float segundos = 1.1f) =>
        MolduraDeJogo.Clipe(Cena.Game, "jogos/amarelo/" + palavra.Replace(' ', '_'), segundos, palavra);

    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Cena.Game, "jogos/amarelo/" + nome, segundos, legenda);


    /// <summary>
    /// Every piece belongs on a slot that exists and shows the piece's word, and the right drops
    /// the scene offers are as many as the game needs. On exercise screens each screen has one slot
    /// and one piece for it; elsewhere every piece has a slot of its own.
    /// </summary>
    public void Confere(DesafioDeEncaixe jogo)
    {
        string cena = Cena.Scene.Name;
        void Falha(string motivo) => ConteudoConferido.Exige(cena, false, motivo);

        var pecas = jogo.Pecas().ToList();
        if (pecas.Count != _pecas.Count) Falha($"the game lists {pecas.Count} of its {_pecas.Count} pieces");
        foreach (var (peca, palavra) in _pecas)
        {
            if (!_casas.TryGetValue(peca.itemID, out var casa)) Falha($"{peca.Name} belongs on colisor{peca.itemID}, which the scene has not got");
            else if (casa.Palavra != palavra) Falha($"{peca.Name} shows \"{palavra}\" but its slot colisor{peca.itemID} is \"{casa.Palavra}\"");
        }

        int certas;
        if (jogo is DesafioDeTelas telas)
        {
            if (telas.ExRodada.Length != jogo.Meta) Falha($"{telas.ExRodada.Length} exercise screens for {jogo.Meta} right drops");
            foreach (var tela in telas.ExRodada)
            {
                var casas = _casas.Values.Where(c => c.Casa.Parent == tela).ToList();
                if (casas.Count != 1) Falha($"{tela.Name} has {casas.Count} slots, not one");
                var numero = _casas.First(c => c.Value.Casa == casas[0].Casa).Key;
                var suas = _pecas.Count(p => p.Peca.Owner.Parent == tela && p.Peca.itemID == numero);
                if (suas != 1) Falha($"{tela.Name} has {suas} pieces for its slot, not one");
                if (tela.ActiveSelf) Falha($"{tela.Name} shows before the game picks the first screen");
            }
            certas = telas.ExRodada.Length;
        }
        else
        {
            var numeros = _pecas.Select(p => p.Peca.itemID).ToList();
            if (numeros.Distinct().Count() != numeros.Count) Falha("two pieces belong on the same slot");
            certas = numeros.Count;
        }
        if (certas != jogo.Meta) Falha($"{certas} right drops for a game that ends after {jogo.Meta}");
    }
}
