using System.Text.Json.Nodes;
using App.Common.Language;

namespace App.YoungChildren.Authoring;

/// <summary>
/// An activity as its author writes it, in JSON: its scene, its title, the presets it starts from,
/// the settings it sets over them, its questions with their clips and pictures, and hints for the layout.
/// </summary>
public sealed class DefinicaoAtividade
{
    /// <summary>"CHALLENGE_47_1": the scene it is played in; its kind, book and lesson come from it.</summary>
    public string Cena { get; set; } = "";
    public Texto3 Titulo { get; set; } = new("", "", "");
    /// <summary>The sticker the album awards; the lesson when not given.</summary>
    public int? Figurinha { get; set; }
    /// <summary>The presets applied first, by name; the settings below go over them.</summary>
    public string PresetPadrao { get; set; } = "";
    public string PresetPerguntas { get; set; } = "";
    /// <summary>Overall settings by their preset names ("TiposJogos", "CalculoEscolhido"...); the score scene is the book's album's, never set here.</summary>
    public JsonObject? Padrao { get; set; }
    /// <summary>Question settings by their preset names ("QuantDePerguntas", "QuantTurno"...).</summary>
    public JsonObject? Perguntas { get; set; }
    public List<Questao> ListaPerguntas { get; set; } = new();
    public Layout Disposicao { get; set; } = new();

    /// <summary>One question: what it shows and says, and the answer with its picture.</summary>
    public sealed class Questao
    {
        public string Descricao { get; set; } = "";
        public string Pergunta { get; set; } = "";
        public string Resposta { get; set; } = "";
        /// <summary>What the question's clip says, as its caption; the answer when not given.</summary>
        public string Legenda { get; set; } = "";
        public float Segundos { get; set; } = 1.2f;
        /// <summary>What the clip after a right answer says; none when empty.</summary>
        public string LegendaResposta { get; set; } = "";
        /// <summary>The word the answer's picture carries; the answer when not given.</summary>
        public string Figura { get; set; } = "";
    }

    /// <summary>Where the cards go: answers in rows of <see cref="Colunas"/>, questions shown above them or not at all.</summary>
    public sealed class Layout
    {
        public int Colunas { get; set; } = 3;
        public bool MostraPerguntas { get; set; }
        public string Instrucao { get; set; } = "";
        public string Fundo { get; set; } = "";
    }
}
