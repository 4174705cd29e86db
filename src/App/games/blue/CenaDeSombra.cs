using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Builds the scenes of the Blue shadow-drop games: the frame with its blocker "FundoEspera",
/// shadows (areas tagged "Sombra", named like their piece's id) that show a dark outline with the
/// word, pieces that carry their word and their drag component, and the games' clips.
/// </summary>
internal sealed class CenaDeSombra
{
    /// <summary>A shadow still to be filled: dark, so its word reads on it.</summary>
    public static readonly Color CorDaSombra = new(0.30f, 0.32f, 0.40f);

    public CenaDeSombra(SceneBuilder cena, TipoGame tipo, int licao, Texto3 instrucao)
    {
        Cena = cena;
        Moldura = BlueGames.Moldura(cena, tipo, licao, "FundoEspera", instrucao);
    }

    public SceneBuilder Cena { get; }
    public Moldura Moldura { get; }
    public SceneObject Conteudo => Moldura.Conteudo;
    public Image Bloqueio => Moldura.Bloqueio.Get<Image>()!;

    /// <summary>
    /// A shadow: an area tagged "Sombra" named <paramref name="nome"/>, showing the dark outline
    /// with its word. With <paramref name="figuraAParte"/> the outline is a child "antes_&lt;word&gt;"
    /// that the game can hide while the area stays.
    /// </summary>
    public SceneObject Sombra(string nome, string palavra, float x, float y, float largura, float altura, bool figuraAParte = false)
    {
        var figura = Sprite.Placeholder("sombra_" + palavra, largura, altura, palavra, CorDaSombra);
        var sombra = Conteudo.Image(nome, figuraAParte ? null : figura, figuraAParte ? Color.Clear : Color.White).Owner;
        sombra.At(x, y, largura, altura);
        sombra.Tag = PecaDeSombra.TagDaSombra;
        FigurasDeJogo.Area(sombra);
        if (figuraAParte)
        {
            var antes = sombra.Image("antes_" + palavra, figura);
            antes.RaycastTarget = false;
            antes.Owner.At(0, 0, largura, altura);
        }
        return sombra;
    }

    /// <summary>A piece <paramref name="nome"/> of identity <paramref name="id"/> with its word and drag component.</summary>
    public T Peca<T>(string nome, string id, string palavra, float x, float y, float largura, float altura, Color cor,
        PlaceholderShape forma = PlaceholderShape.RoundedBox) where T : PecaDeSombra, new()
    {
        var o = Conteudo.Image(nome, Sprite.Placeholder(nome, largura, altura, palavra, cor, forma)).Owner;
        o.At(x, y, largura, altura);
        FigurasDeJogo.Area(o);
        var peca = o.Add<T>();
        peca.id = id;
        return peca;
    }

    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Cena.Game, "jogos/azul/" + nome.Replace(' ', '_'), segundos, legenda);

    /// <summary>Every piece has exactly one shadow named like its id, and the ids are all different.</summary>
    public void Confere(IReadOnlyList<PecaDeSombra> pecas, IReadOnlyList<SceneObject> sombras, int quantas)
    {
        var falhas = new List<string>();
        if (pecas.Count != quantas) falhas.Add($"{pecas.Count} pieces for a game of {quantas}");
        if (pecas.Select(p => p.id).Distinct().Count() != pecas.Count) falhas.Add("two pieces share an id");
        foreach (var p in pecas)
        {
            int suas = sombras.Count(s => s.Name == p.id);
            if (suas != 1) falhas.Add($"{p.Name} (id \"{p.id}\") has {suas} shadows named like it, not one");
        }
        ConteudoConferido.Exige(Cena.Scene.Name, falhas);
    }

}
