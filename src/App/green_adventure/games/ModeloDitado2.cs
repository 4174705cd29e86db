/*
 * Registers the scene builder of a colour dictation game and checks its authored data. Registra
 * hands Monta to the game's resources; Monta checks Rodadas against Cores, then builds the rounds,
 * the pots, and the brush with its path and tips, filling the lists of one GB_Dic_2 as it goes. A
 * colour name is the key that ties a part, a pot and a brush tip together, so it must be spelled
 * the same in the tables. The second Confere reads those filled lists, so it has to run last.
 */
using App.Common.SceneKit;
using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using App.GreenAdventure.Host;
using App.GreenAdventure.World;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 2's template: a picture a round whose parts wait for their colours, the brush with a tip
/// a colour and its path to the picture and back, and the row of colour pots.
/// </summary>
public static class ModeloDitado2
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 2);
    public const string Pote = "SelecionaCor_";
    public const string Pincel = "Pincel";
    public const string Ponta = "PincelColor_";
    /// <summary>The brush's speed along its path, so that it is back by the time the part shows.</summary>
    public const float Velocidade = 700;

    /// <summary>
    /// The brush's resting place and the picture's centre. Casa places both the brush and the
    /// path's last point, so a change here moves the two together.
    /// </summary>
    private static readonly Vector2 Casa = new(-470, -60), Quadro = new(0, 20);

    /// <summary>
    /// Each name must appear once, since Monta keys a dictionary by it, and the array order is the
    /// pots' order from left to right.
    /// </summary>
    public static readonly (string Cor, Color Tinta)[] Cores =
    [
        ("red", new(0.90f, 0.22f, 0.20f)), ("blue", new(0.22f, 0.45f, 0.90f)), ("yellow", new(0.98f, 0.85f, 0.20f)),
        ("green", new(0.30f, 0.75f, 0.30f)), ("orange", new(0.98f, 0.58f, 0.15f)), ("purple", new(0.62f, 0.35f, 0.80f)),
    ];

    /// <summary>One part of a picture: its name, its colour, and where it lies in the picture.</summary>
    public sealed record Parte(string Nome, string Cor, float X, float Y, float Largura, float Altura);

    public sealed record Conteudo(string Figura, Parte[] Partes);

    /// <summary>
    /// Within a round, the order of the parts sets how colours pair with painted objects and the
    /// order in which the clip's text names them.
    /// </summary>
    public static readonly Conteudo[] Rodadas =
    [
        new("house", [new("roof", "red", 0, 110, 300, 90), new("wall", "yellow", 0, -15, 260, 150), new("door", "blue", 80, -40, 70, 100)]),
        new("flower", [new("petals", "purple", 0, 80, 200, 160), new("stem", "green", 0, -90, 40, 180)]),
        new("fish", [new("body", "orange", 0, 10, 280, 150), new("tail", "green", 175, 10, 90, 110)]),
    ];

    /// <summary>
    /// Yields one message per problem and nothing for good data. Being an iterator, it does no work
    /// until its result is enumerated.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<string> potes, IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        foreach (var r in rodadas)
        {
            if (r.Partes.Length == 0) yield return $"\"{r.Figura}\" has no part to paint";
            // A red roof with a red door would give one message for "red", however many parts
            // share it.
            foreach (var g in r.Partes.GroupBy(p => p.Cor).Where(g => g.Count() > 1))
                yield return $"\"{r.Figura}\" asks for \"{g.Key}\" twice";
            // Monta looks up tinta[p.Cor] for each part, and that lookup throws for a colour
            // outside the pots.
            foreach (var p in r.Partes.Where(p => !potes.Contains(p.Cor)))
                yield return $"\"{r.Figura}\"'s {p.Nome} is \"{p.Cor}\", which no pot holds";
        }
    }

    /// <summary>The game's own records against the parts they paint: one colour a part, each held by a pot with its tip.</summary>
    public static IEnumerable<string> Confere(GB_Dic_2 jogo)
    {
        // The colour is what remains of the object's name after the prefix, so "SelecionaCor_red"
        // gives "red". A name shorter than the prefix would throw.
        var potes = jogo.ListaCores.Select(p => p.Name[Pote.Length..]).ToList();
        foreach (var r in jogo.Lista)
        {
            if (r.StrCores.Count != r.PartesRodada.Length)
                yield return $"{r.BoxRodada?.Name}: {r.StrCores.Count} colours for {r.PartesRodada.Length} parts";
            foreach (var c in r.StrCores.Where(c => !potes.Contains(c.StrCor)))
                yield return $"{r.BoxRodada?.Name}: \"{c.StrCor}\" is in no pot";
        }
        // A tip counts only if it has both the pot's colour and an object; a record whose
        // PincelColor is null is treated as absent.
        foreach (var p in potes.Where(p => jogo.ListaPincel.All(t => t.StrCor != p || t.PincelColor is null)))
            yield return $"the \"{p}\" pot has no brush tip";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    /// <summary>
    /// Adds a looping pulse that grows the object to 1.12 and back, in two steps of 0.35. The
    /// second step gives no start value, as it begins where the first one ends.
    /// </summary>
    private static Animator Convida(SceneObject o)
    {
        var a = o.Add<Animator>();
        a.AddState("convida", new AnimationClipSpec("convida")
            .Scale("", new Vector3(1.12f, 1.12f, 1), 0, 0.35f, from: Vector3.One, ease: Engine.Tweening.Ease.SineInOut)
            .Scale("", Vector3.One, 0.35f, 0.35f, ease: Engine.Tweening.Ease.SineInOut).Looping());
        // Left off so that building the scene starts no pulse; the animator has to be enabled
        // before it plays.
        a.Enabled = false;
        return a;
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Cores.Select(c => c.Cor).ToList(), Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Tap the brush, then the colour you hear.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_2)).Add<GB_Dic_2>();
        var tinta = Cores.ToDictionary(c => c.Cor, c => c.Tinta);

        foreach (var r in Rodadas)
        {
            // Rounds start hidden, so no picture shows until its box is switched on.
            var caixa = root.Group("BoxRodada_" + r.Figura, active: false).At(Quadro.X, Quadro.Y, 560, 360);
            var partes = new List<SceneObject>();
            foreach (var p in r.Partes)
            {
                var contorno = caixa.Image("Contorno_" + p.Nome, Sprite.Placeholder("outline " + p.Nome, p.Largura, p.Altura, p.Nome, new Color(0.96f, 0.96f, 0.96f)));
                contorno.RaycastTarget = false;
                contorno.Owner.At(p.X, p.Y, p.Largura, p.Altura);
            }
            // A second pass, so that the outlines all come before the painted parts among the
            // box's children. Each painted part takes the place and size of its outline.
            foreach (var p in r.Partes)
            {
                var parte = caixa.Image("Parte_" + p.Nome, Sprite.Placeholder(p.Cor + " " + p.Nome, p.Largura, p.Altura, p.Nome, tinta[p.Cor]));
                parte.RaycastTarget = false;
                parte.Owner.At(p.X, p.Y, p.Largura, p.Altura);
                parte.Owner.SetActive(false);
                // Added in the order of r.Partes, which StrCores below follows too, so index k
                // means the same part in both lists.
                partes.Add(parte.Owner);
            }
            // For the house this gives "the roof red, the wall yellow, the door blue", which the
            // clip's text puts between "Paint " and a full stop.
            var fala = string.Join(", ", r.Partes.Select(p => $"the {p.Nome} {p.Cor}"));
            jogo.Lista.Add(new Infos_LVGB_Dic_Game2
            {
                BoxRodada = caixa,
                StrCores = r.Partes.Select(p => new Infos_LVGB_Dic_Game2_Cores { StrCor = p.Cor }).ToList(),
                PartesRodada = [.. partes],
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson2/Audios/" + r.Figura, 2f, "Paint " + fala + "."),
            });
        }

        for (int i = 0; i < Cores.Length; i++)
        {
            var (cor, corTinta) = Cores[i];
            var pote = root.Button(Pote + cor, cor, Sprite.Placeholder("pot " + cor, 120, 100, null, corTinta, PlaceholderShape.Circle), fontSize: 24);
            // 2.5 is the middle index of six pots, so they run from -375 to 375; another number of
            // colours needs another middle to stay centred.
            pote.Owner.At((i - 2.5f) * 150, -225, 120, 100);
            if (pote.Owner.Children.FirstOrDefault(c => c.Get<Label>() != null)?.Get<Label>() is { } nome)
            {
                nome.Style = FontStyle.Bold;
                // Light pots such as yellow get dark text and darker ones get white, so the name
                // stays readable.
                nome.Color = corTinta.Luminance > 0.55f ? Paleta.AzulNoite : Color.White;
            }
            pote.OnClick.AddListener(jogo.SelecionaCor, cor, nameof(GB_Dic_2.SelecionaCor));
            Convida(pote.Owner);
            jogo.ListaCores.Add(pote.Owner);
        }

        var caminho = root.Group("CaminhoPincel");
        // The first point is (120, -40), beside the picture's centre, and the second is Casa, so
        // the path ends where the brush starts.
        caminho.Group("PontoQuadro").At(Quadro.X + 120, Quadro.Y - 60, 1, 1);
        caminho.Group("PontoCasa").At(Casa.X, Casa.Y, 1, 1);
        var pontos = caminho.Add<EditorPoints>();
        pontos.Lista();
        var pincel = root.Button(Pincel, "✏ brush", Sprite.Placeholder("brush", 130, 130, null, new Color(0.80f, 0.62f, 0.40f), PlaceholderShape.Circle), fontSize: 22);
        pincel.Owner.At(Casa.X, Casa.Y, 130, 130);
        pincel.OnClick.AddListener(jogo.CliquePincel, nameof(GB_Dic_2.CliquePincel));
        Convida(pincel.Owner);
        var mover = pincel.Owner.Add<MoverObjeto>();
        mover.scriptPoints = pontos;
        mover.Velocidade = Velocidade;
        mover.distanciaReach = 1;
        mover.Parar = true;
        mover.PararInicio = true;
        jogo.Pincel = pincel.Owner;
        foreach (var (cor, corTinta) in Cores)
        {
            var ponta = pincel.Owner.Image(Ponta + cor, Sprite.Placeholder("tip " + cor, 50, 50, null, corTinta, PlaceholderShape.Circle));
            ponta.RaycastTarget = false;
            // The tips share one spot on the brush and start hidden, so two active at once would
            // overlap.
            ponta.Owner.At(0, 55, 50, 50);
            ponta.Owner.SetActive(false);
            jogo.ListaPincel.Add(new Infos_LVGB_Dic_Game2_Pincel { StrCor = cor, PincelColor = ponta.Owner });
        }
        // Only now are ListaCores, Lista and ListaPincel all filled; before the loop above, this
        // check would report each pot as having no tip.
        ConteudoConferido.Exige(Modelo, Confere(jogo));
    }
}
