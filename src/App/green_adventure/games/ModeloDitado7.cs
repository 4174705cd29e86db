/*
 * Registers two background images and a builder for a drag game played over several screens. Monta
 * creates one hidden group per entry of Lista, with faint places above and draggable copies below,
 * and adds a record with the group, the objects and their clips to GB_Dic_7. An object and its
 * place are made by the same Figura call with the same name, which is what links them. Objects,
 * clips and requests share one index within a screen.
 */
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 7's template: one group a screen with three objects below and their places above, and the blurred backgrounds.</summary>
public static class ModeloDitado7
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 7);
    public const string Caixa = "BoxRodada";
    public const int Largura = 200, Altura = 170;

    /// <summary>One screen: where it is, its three objects, and what the clip naming each says.</summary>
    public sealed record Conteudo(string Tela, string[] Objetos, string[] Pedidos);

    public static readonly Conteudo[] Lista =
    [
        new("playroom", ["ball", "doll", "kite"], ["Where's the ball?", "Where's the doll?", "Where's the kite?"]),
        new("kitchen", ["cup", "plate", "spoon"], ["Where's the cup?", "Where's the plate?", "Where's the spoon?"]),
        new("park", ["bench", "swing", "slide"], ["Where's the bench?", "Where's the swing?", "Where's the slide?"]),
    ];

    /// <summary>
    /// Yields a message per problem, lazily. The length checks matter twice: the row positions are
    /// laid out for three objects, and the clips are paired with the objects by index.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> lista)
    {
        if (lista.Count == 0) yield return "at least one screen";
        foreach (var r in lista)
        {
            if (r.Objetos.Length != GB_Dic_7.Objetos) yield return $"the {r.Tela} needs {GB_Dic_7.Objetos} objects";
            if (r.Pedidos.Length != GB_Dic_7.Objetos) yield return $"the {r.Tela} needs {GB_Dic_7.Objetos} clips";
            // An object is known by the name it shares with its place.
            if (r.Objetos.Distinct().Count() != r.Objetos.Length) yield return $"the {r.Tela} has two objects of one name";
        }
    }

    public static void Registra(Game game)
    {
        // The first background takes its caption from the first screen, giving "blurred playroom".
        // A key that already has a resource is skipped, so what was registered before is kept.
        foreach (var (fundo, tela) in new[] { (GB_Dic_7.FundoDaTela1, "blurred " + Lista[0].Tela), (GB_Dic_7.FundoDaTela2, "blurred room") })
            if (!game.Resources.Has(fundo)) game.Resources.Register(fundo, FigurasVerdes.Quadro(tela, 64, 36));
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and drag it to its place.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_7)).Add<GB_Dic_7>();
        foreach (var r in Lista)
        {
            // Each screen starts hidden and fills the root, so the groups lie over one another and
            // only one should be active at a time.
            var caixa = root.Group(Caixa + "_" + r.Tela, active: false);
            caixa.Stretch();
            for (int k = 0; k < r.Objetos.Length; k++)
            {
                // Places stand at x -240, 0 and 240.
                var lugar = Figura(caixa, r.Objetos[k], (k - 1) * (Largura + 40), 100);
                // Set after Figura has put the picture in, so the place shows it faintly; the
                // object below keeps its full colours.
                lugar.Get<RawImage>()!.Color = PecasDeArrastar.Apagado;
                PecasDeArrastar.Alvo(lugar);
            }
            // The objects below, in another order than their places.
            var objetos = new SceneObject[r.Objetos.Length];
            for (int k = 0; k < r.Objetos.Length; k++)
            {
                // The index is shifted by one and wraps round: objects 0, 1 and 2 go to x 0, 320
                // and -320. The ball therefore lies in the middle while its place is on the left.
                objetos[k] = Figura(caixa, r.Objetos[k], ((k + 1) % r.Objetos.Length - 1) * (Largura + 120), -200);
                // Peca is called after Figura has sized the picture, because the drag area is made
                // to cover it.
                PecasDeArrastar.Peca(objetos[k]).EventoSoltar.AddListener(jogo.TestarAcerto, nameof(GB_Dic_7.TestarAcerto));
            }
            jogo.Lista.Add(new Infos_LVGB_Dic_Game7
            {
                BoxRodada = caixa,
                Objetos = objetos,
                Audio = r.Objetos.Zip(r.Pedidos, (o, p) => FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson7/Audios/" + o, 1.5f, "♪ " + p)).ToArray(),
            });
        }
    }

    /// <summary>
    /// Makes a named picture of the common size, for places and objects alike. The caller then
    /// turns it into a drop target or a draggable piece.
    /// </summary>
    private static SceneObject Figura(SceneObject caixa, string nome, float x, float y)
    {
        var o = FigurasVerdes.Tela(caixa, nome, x, y, Largura, Altura);
        GB_Desafio.Mostra(o, PecasDeArrastar.Figura(nome, Largura, Altura));
        return o;
    }
}
