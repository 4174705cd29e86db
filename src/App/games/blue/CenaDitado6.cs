using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// The lesson-6 Dictation, the path guide: five animals, each with its home and a path of five
/// numbered stepping stones ("Caminho&lt;n&gt;_Trecho&lt;j&gt;") from the animal's start to the home
/// "destino". A stone shows faintly until it is crossed in its turn.
/// </summary>
public static class CenaDitado6
{
    public const int Licao = 6;
    public const string NomeBicho = "bicho";
    public const string NomeRepete = nameof(Game6Dic.ChamaTocaSom);

    public static readonly Texto3 Instrucao = new(
        "Ouça. Leve o animal pelo caminho, de número em número, até a casa dele.",
        "Listen. Take the animal along the path, number by number, to its home.",
        "Escucha. Lleva al animal por el camino, de número en número, hasta su casa.");

    /// <summary>The items in item order: the animal, its home and what the child hears.</summary>
    public static readonly (string Bicho, string Casa, string Palavra, Color Cor)[] Itens =
    [
        ("dog", "kennel", "Dog! Take the dog to its kennel.", new Color(0.85f, 0.62f, 0.40f)),
        ("fish", "pond", "Fish! Take the fish to the pond.", new Color(0.40f, 0.70f, 0.95f)),
        ("bird", "nest in a tree", "Bird! Take the bird to its nest.", new Color(0.55f, 0.82f, 0.40f)),
        ("bee", "hive", "Bee! Take the bee to the hive.", new Color(0.98f, 0.78f, 0.25f)),
        ("rabbit", "burrow", "Rabbit! Take the rabbit to its burrow.", new Color(0.80f, 0.70f, 0.90f)),
    ];

    public static readonly Vector2 Partida = new(-500, -190);
    public static readonly Vector2 Casa = new(500, 110);
    public const float Pedra = 90f;
    /// <summary>A stone not yet crossed: faint, so the child sees the way and its numbers.</summary>
    public const float PedraApagada = 0.35f;

    /// <summary>How each item's path bends away from the straight way: height and number of half-waves.</summary>
    private static readonly (float Altura, int Ondas)[] Curvas = [(0, 1), (110, 1), (-110, 1), (100, 2), (-100, 2)];

    public static void Build(SceneBuilder cena)
    {
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, Licao, "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game6Dic>();
        jogo.telaBloqueio = m.Bloqueio;
        jogo.sons = [MolduraDeJogo.Clipe(cena.Game, "jogos/azul/caminho_chegou", 1.2f, "Hooray! Home at last!")];

        var repete = m.Repete(NomeRepete);
        repete.OnClick.AddListener(jogo.ChamaTocaSom, nameof(Game6Dic.ChamaTocaSom));
        jogo.repete = repete.Owner;

        for (int k = 0; k < Itens.Length; k++)
        {
            var (bicho, casa, palavra, cor) = Itens[k];
            jogo.caminhos.Add(Caminho(m.Conteudo, k, cor));
            jogo.rodadas.Add(new Game6Dic.Rodada
            {
                imgs =
                [
                    Sprite.Placeholder("bicho_" + bicho, 180, 180, bicho, cor, PlaceholderShape.Circle),
                    k == Game6Dic.ItemNoAlto
                        ? Sprite.Placeholder("casa_" + bicho, 130, 200, casa, new Color(0.45f, 0.68f, 0.35f))
                        : Sprite.Placeholder("casa_" + bicho, 150, 150, casa, new Color(0.78f, 0.62f, 0.45f)),
                ],
                som = MolduraDeJogo.Clipe(cena.Game, "jogos/azul/caminho_" + bicho, 2.2f, palavra),
            });
        }

        var destino = m.Conteudo.Image(Game6Dic.NomeDestino, Sprite.Placeholder("casa", 150, 150, ""));
        destino.RaycastTarget = false;
        destino.Owner.At(Casa.X, Casa.Y, 150, 150);
        destino.Owner.LocalScale = Vector3.Zero;
        destino.Owner.Tag = DragAndDropGame6Dic.TagDaArea;
        FigurasDeJogo.Area(destino.Owner);
        jogo.destino = destino.Owner;

        var animal = m.Conteudo.Image(NomeBicho, Sprite.Placeholder("bicho", 180, 180, ""));
        animal.Owner.At(Partida.X, Partida.Y, 180, 180);
        animal.Owner.LocalScale = Vector3.Zero;
        FigurasDeJogo.Area(animal.Owner);
        var arrasto = animal.Owner.Add<DragAndDropGame6Dic>();
        arrasto.EventoSoltar.AddListener(jogo.ChamaTestaAcerto, animal.Owner, nameof(Game6Dic.ChamaTestaAcerto));
        arrasto.EventoTocarSom.AddListener(jogo.ChamaTocaSom, nameof(Game6Dic.ChamaTocaSom));
        jogo.bicho = animal.Owner;

        Confere(cena, jogo);
    }

    /// <summary>Stone j of item k's path, in turn from the animal's start towards its home.</summary>
    public static Vector2 PontoDaPedra(int k, int j)
    {
        float t = j / (float)(Game6Dic.Trechos + 1);
        var (altura, ondas) = Curvas[k];
        return Vector2.Lerp(Partida, Casa, t) + new Vector2(0, altura * MathF.Sin(MathF.PI * ondas * t));
    }

    private static SceneObject Caminho(SceneObject conteudo, int k, Color cor)
    {
        var caminho = conteudo.Group("Caminho" + (k + 1).ToString(CultureInfo.InvariantCulture));
        for (int j = 1; j <= Game6Dic.Trechos; j++)
        {
            var nome = caminho.Name + "_Trecho" + j.ToString(CultureInfo.InvariantCulture);
            var numero = j.ToString(CultureInfo.InvariantCulture);
            var pedra = caminho.Image(nome, Sprite.Placeholder(nome, Pedra, Pedra, numero, cor, PlaceholderShape.Circle), Color.White.WithAlpha(PedraApagada));
            pedra.RaycastTarget = false;
            var p = PontoDaPedra(k, j);
            pedra.Owner.At(p.X, p.Y, Pedra, Pedra);
            pedra.Owner.Tag = DragAndDropGame6Dic.TagDaArea;
            FigurasDeJogo.Area(pedra.Owner);
        }
        return caminho;
    }


    /// <summary>
    /// Five items with both pictures and a word each, one path an item of five stones numbered in
    /// turn, no stone touching its neighbours' neighbours, the animal's start or the home.
    /// </summary>
    private static void Confere(SceneBuilder cena, Game6Dic jogo)
    {
        var falhas = new List<string>();
        if (jogo.rodadas.Count != jogo.sorteiaRodada.Length) falhas.Add($"{jogo.rodadas.Count} items for {jogo.sorteiaRodada.Length} rounds");
        if (jogo.caminhos.Count != jogo.rodadas.Count) falhas.Add($"{jogo.caminhos.Count} paths for {jogo.rodadas.Count} items");
        foreach (var r in jogo.rodadas)
            if (r.imgs.Count != 2 || r.som is null) falhas.Add("an item lacks its animal, its home or its word");
        float bicho = 180 * Game6Dic.EscalaBicho.X;
        for (int k = 0; k < jogo.caminhos.Count; k++)
        {
            var casa = jogo.rodadas[k].imgs[1].Region.Size * Game6Dic.EscalaDestino.X;
            for (int j = 1; j <= Game6Dic.Trechos; j++)
            {
                var p = PontoDaPedra(k, j);
                if (j == 1 && Afastado(p, Partida, new Vector2(bicho)) is false) falhas.Add($"path {k + 1}: stone 1 touches the animal's start");
                if (j == Game6Dic.Trechos && Afastado(p, Casa, casa) is false) falhas.Add($"path {k + 1}: stone 5 touches the home");
                if (j + 2 <= Game6Dic.Trechos && Vector2.Distance(p, PontoDaPedra(k, j + 2)) < bicho + Pedra)
                    falhas.Add($"path {k + 1}: the animal can touch stones {j} and {j + 2} at once");
            }
        }
        ConteudoConferido.Exige(cena.Scene.Name, falhas);
    }

    /// <summary>A stone clear of a box of <paramref name="tamanho"/> centred at <paramref name="centro"/>.</summary>
    private static bool Afastado(Vector2 pedra, Vector2 centro, Vector2 tamanho) =>
        MathF.Abs(pedra.X - centro.X) > (tamanho.X + Pedra) / 2 || MathF.Abs(pedra.Y - centro.Y) > (tamanho.Y + Pedra) / 2;
}
