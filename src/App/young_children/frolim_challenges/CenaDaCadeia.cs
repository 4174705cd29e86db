using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.Worlds.Yellow;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A Frolim Challenge scene: the game kit's frame, and in its content area the chain's parts one
/// after the other, only the first switched on, each naming the next; the last one carries the
/// score panel. The close control is the stage's own, which reloads the stage the child came from.
/// </summary>
public static class CenaDaCadeia
{
    public static readonly Color Cor = new(0.98f, 0.55f, 0.20f);
    public const string Controle = "controle";
    public const string FundoEspera = "fundoEspera";

    public static LivroDeJogos Jogos(int livro) => new(livro, Cor, "cenaSeFecha", LigaFechar);

    /// <summary>What a part's builder gets: its own object, hidden until its turn, and the chain's shared pieces.</summary>
    public sealed record Montagem(Game Game, SceneObject Area, Moldura Moldura)
    {
        public AudioSource Fonte => Moldura.Fonte;
        public AudioClip SomAcerto => Moldura.Acerto;
        public AudioClip SomErro => Moldura.Erro;
        public SceneObject FundoEspera => Moldura.Bloqueio;
    }

    public sealed record Parte(string Nome, Texto3 Instrucao, Func<Montagem, ParteDaCadeia> Monta);

    public static void Monta(SceneBuilder cena, int livro, IReadOnlyList<Parte> partes)
    {
        if (partes.Count == 0) throw new ArgumentException($"{cena.Scene.Name}: a chain needs at least one part");
        var m = MolduraDeJogo.Monta(cena, Jogos(livro), Controle, FundoEspera, partes[0].Instrucao);
        var montadas = new List<ParteDaCadeia>();
        foreach (var p in partes)
        {
            var area = m.Conteudo.Group(p.Nome);
            area.Stretch();
            var parte = p.Monta(new Montagem(cena.Game, area, m));
            parte.Espera = m.Bloqueio;
            // The instruction follows the part on screen.
            var instrucao = parte.Raiz.Add<InstrucaoDaParte>();
            (instrucao.Rotulo, instrucao.Texto) = (m.Instrucao, p.Instrucao);
            montadas.Add(parte);
        }
        if (montadas[^1] is not UltimaParte ultima)
            throw new ArgumentException($"{cena.Scene.Name}: a chain ends with its tally, not with {montadas[^1].GetType().Name}");
        for (int i = 0; i < montadas.Count - 1; i++)
        {
            if (montadas[i] is UltimaParte) throw new ArgumentException($"{cena.Scene.Name}: the tally can only end the chain");
            montadas[i].Proxima = montadas[i + 1].Raiz;
        }
        PainelDoPlacar.Monta(m.Canvas, ultima);
        // The close control stays reachable over the panel: closing is how the child leaves it.
        m.Fechar.Owner.SetAsLastSibling();
        for (int i = 1; i < montadas.Count; i++) montadas[i].Raiz.SetActive(false);
    }

    /// <summary>A part's words checked as it is built: enough pictures for its pass, each with its word.</summary>
    public static void ConferePalavras(string nome, IReadOnlyList<string> palavras, int minimo)
    {
        if (palavras.Count < minimo || palavras.Any(string.IsNullOrWhiteSpace))
            throw new ArgumentException($"{nome}: needs at least {minimo} pictures, each with its word (got {palavras.Count})");
    }

    private static void LigaFechar(Button botao)
    {
        var fechar = botao.Owner.Add<tiraEleMesmo>();
        botao.OnClick.AddListener(fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }
}
