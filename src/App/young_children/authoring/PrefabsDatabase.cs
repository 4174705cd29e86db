using App.Common.SceneKit;
using App.YoungChildren.Activities;
using Engine;
using Engine.UI;

namespace App.YoungChildren.Authoring;

/// <summary>
/// The object templates offered for each answer mode: what a copy of "Pergunta" or "Resposta" is
/// made of (its picture, its text, its mark, its number, its tap relay). A copy is placed still named
/// like its template; <see cref="CriadorDeObj"/> then names and arranges it.
/// </summary>
public sealed class PrefabsDatabase
{
    public const float Largura = 220, Altura = 170;

    /// <summary>One template: the name shown to authors, the name its copies carry until arranged, and how a copy is made.</summary>
    public sealed class ConfiguracoesPrefabs
    {
        public string nomeExibido = "";
        public string nomePrefab = "";
        /// <summary>Makes one copy under a parent and returns it.</summary>
        public Func<SceneObject, SceneObject> prefab = p => p.Group("");

        public string NomeObjeto => nomeExibido;
        public string NomePrefab => nomePrefab;
        public Func<SceneObject, SceneObject> Prefab => prefab;
    }

    /// <summary>The templates of one answer mode.</summary>
    public sealed class ListaPrefabsPorGenero
    {
        public string descricao = "";
        public VarPadrao.TipoJogos generoJogo;
        public int quantPrefabFixo;
        public List<ConfiguracoesPrefabs> prefabs = new();

        public string Descricao => descricao;
        public VarPadrao.TipoJogos GeneroJogo => generoJogo;
        public int QuantPrefabFixo => quantPrefabFixo;
        public List<ConfiguracoesPrefabs> Prefabs => prefabs;
    }

    public List<ListaPrefabsPorGenero> listaPrefabs = new();
    public List<ListaPrefabsPorGenero> ListaPrefabs => listaPrefabs;

    /// <summary>The template of a mode by its copies' name; null when the mode offers none.</summary>
    public ConfiguracoesPrefabs? Modelo(VarPadrao.TipoJogos genero, string nomePrefab) =>
        listaPrefabs.Where(l => l.generoJogo == genero).SelectMany(l => l.prefabs).FirstOrDefault(p => p.nomePrefab == nomePrefab);

    /// <summary>The app's templates: question and answer cards for the tap mode.</summary>
    public static PrefabsDatabase Padrao() => new()
    {
        listaPrefabs =
        [
            new ListaPrefabsPorGenero
            {
                descricao = "Tap the answer · Toque na resposta", generoJogo = VarPadrao.TipoJogos.SOMCLICAR, quantPrefabFixo = 0,
                prefabs =
                [
                    new ConfiguracoesPrefabs { nomeExibido = "Question card", nomePrefab = CriadorDeObj.ModeloPergunta, prefab = p => Cartao(p, CriadorDeObj.ModeloPergunta, false) },
                    new ConfiguracoesPrefabs { nomeExibido = "Answer card", nomePrefab = CriadorDeObj.ModeloResposta, prefab = p => Cartao(p, CriadorDeObj.ModeloResposta, true) },
                ],
            },
        ],
    };

    /// <summary>
    /// A card: its picture on itself (the answer's picture lands there), its word below it, a mark
    /// picture in its corner kept clear until a mark is shown, its number and its tap relay.
    /// </summary>
    public static SceneObject Cartao(SceneObject pai, string nome, bool resposta)
    {
        var figura = pai.RawImage(nome);
        figura.Owner.At(0, 0, Largura, Altura);
        figura.Color = Color.White;
        var texto = figura.Owner.Label("Texto", "", resposta ? 34 : 28, Paleta.AzulMarinho);
        texto.Style = FontStyle.Bold;
        texto.Owner.At(0, -Altura / 2 + 28, Largura - 12, 48);
        var marca = figura.Owner.RawImage("ImgMarca");
        marca.Owner.At(Largura / 2 - 26, Altura / 2 - 26, 44, 44);
        marca.Color = Color.White with { A = 0 };
        marca.RaycastTarget = false;
        figura.Owner.Add<PosicaoPergResp>();
        var relay = figura.Owner.Add<BaseCtrlTrigger>();
        figura.Owner.Add<EventTrigger>().Add(EventTriggerType.PointerClick, resposta ? relay.DispararTriggerResp : relay.DispararTrigger);
        return figura.Owner;
    }
}
