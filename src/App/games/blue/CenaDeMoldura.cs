using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Builds the scenes of the Blue frame-drop Dictations: the frame with its blocker "fundoEspera",
/// frames (areas tagged "colidido" named by their word), pictures named by their word that carry
/// the drag component bound to their pointer events and the "randomizar" tag, and the clips.
/// </summary>
internal sealed class CenaDeMoldura
{
    public static readonly Color CorDoQuadro = new(0.96f, 0.93f, 0.84f);

    public CenaDeMoldura(SceneBuilder cena, int licao, Texto3 instrucao)
    {
        Cena = cena;
        Moldura = BlueGames.Moldura(cena, TipoGame.DICTATION, licao, "fundoEspera", instrucao);
    }

    public SceneBuilder Cena { get; }
    public Moldura Moldura { get; }
    public SceneObject Conteudo => Moldura.Conteudo;

    public T Controlador<T>() where T : DitadoDeMoldura, new()
    {
        var jogo = Moldura.Controle.Add<T>();
        jogo.tocador = Moldura.Fonte;
        jogo.acAcerto = Moldura.Acerto;
        jogo.acErro = Moldura.Erro;
        jogo.fundoEspera = Moldura.Bloqueio;
        return jogo;
    }

    /// <summary>A frame named <paramref name="palavra"/>: a pale card with <paramref name="rotulo"/> on it and a trigger area tagged "colidido".</summary>
    public SceneObject Quadro(SceneObject pai, string palavra, string rotulo, float x, float y, float largura, float altura)
    {
        var quadro = pai.Image(palavra, Sprite.Placeholder("quadro_" + palavra, largura, altura, rotulo, CorDoQuadro)).Owner;
        quadro.At(x, y, largura, altura);
        quadro.Tag = FiguraDeMoldura.TagDaMoldura;
        FigurasDeJogo.Area(quadro);
        return quadro;
    }

    /// <summary>A picture that fills a frame once earned: its word's picture over the frame, hidden until then.</summary>
    public static SceneObject Cheia(SceneObject quadro, string palavra, Color cor)
    {
        var tamanho = quadro.Size;
        var figura = quadro.Image("cheia_" + palavra, Sprite.Placeholder("cheia_" + palavra, tamanho.X - 16, tamanho.Y - 16, palavra, cor));
        figura.RaycastTarget = false;
        figura.Owner.At(0, 0, tamanho.X - 16, tamanho.Y - 16);
        figura.Owner.SetActive(false);
        return figura.Owner;
    }

    /// <summary>
    /// A picture named <paramref name="palavra"/>, tagged "randomizar", with its drag component
    /// bound to its drag start, drag and drag end.
    /// </summary>
    public T Figura<T>(SceneObject pai, string palavra, float x, float y, float largura, float altura, Color cor)
        where T : FiguraDeMoldura, new()
    {
        var o = pai.Image(palavra, Sprite.Placeholder("figura_" + palavra, largura, altura, palavra.Replace('_', ' '), cor)).Owner;
        o.At(x, y, largura, altura);
        o.Tag = DitadoDeMoldura.TagDoSorteio;
        FigurasDeJogo.Area(o);
        var figura = o.Add<T>();
        var eventos = o.Add<EventTrigger>();
        eventos.Add(EventTriggerType.BeginDrag, figura.InicioDrag);
        eventos.Add(EventTriggerType.Drag, figura.arrastando);
        eventos.Add(EventTriggerType.EndDrag, figura.FimDrag);
        return figura;
    }

    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Cena.Game, "jogos/azul/" + nome.Replace(' ', '_'), segundos, legenda);

    /// <summary>
    /// Each screen offers exactly one picture named like a frame it can reach, and that frame is the
    /// round's own; the rounds are as many as the game needs.
    /// </summary>
    public void Confere(DitadoDeMoldura jogo, IReadOnlyList<string> palavras, Func<int, IEnumerable<SceneObject>> quadrosDaRodada,
        Func<int, IEnumerable<SceneObject>> figurasDaRodada)
    {
        var falhas = new List<string>();
        if (palavras.Count != DitadoDeMoldura.Meta) falhas.Add($"{palavras.Count} rounds for a game that ends after {DitadoDeMoldura.Meta}");
        for (int r = 0; r < palavras.Count; r++)
        {
            var quadros = quadrosDaRodada(r).Select(q => q.Name).ToHashSet();
            var certas = figurasDaRodada(r).Where(f => quadros.Contains(f.Name)).ToList();
            if (certas.Count != 1) falhas.Add($"round {r + 1} offers {certas.Count} pictures named like a frame, not one");
            else if (certas[0].Name != palavras[r]) falhas.Add($"round {r + 1} asks \"{palavras[r]}\" but its picture for a frame is \"{certas[0].Name}\"");
            if (figurasDaRodada(r).Any(f => f.Get<FiguraDeMoldura>() == null)) falhas.Add($"round {r + 1} has a picture that cannot be dragged");
        }
        if (jogo.exercicios.Length < DitadoDeMoldura.Meta) falhas.Add($"{jogo.exercicios.Length} screens for {DitadoDeMoldura.Meta} rounds");
        if (jogo.exercicios.Any(t => t.ActiveSelf)) falhas.Add("a screen shows before the game picks the first");
        ConteudoConferido.Exige(Cena.Scene.Name, falhas);
    }

}
