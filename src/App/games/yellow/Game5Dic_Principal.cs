using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>Dictation 5: eight words; a right tap shows the circle of that button.</summary>
public sealed class Game5Dic_Principal : DitadoDeToque
{
    /// <summary>Circle template; this game shows circles of its own and copies none.</summary>
    public string circulo = "";
    public SceneObject BtnRepete = null!;
    /// <summary>Not used by this game.</summary>
    public Canvas? canvas;
    /// <summary>Circle per button number, hidden at the start.</summary>
    public SceneObject[] Circulos = [];

    public Game5Dic_Principal() : base(8) { }

    /// <summary>Place of the word being asked in <see cref="sortRodada"/>.</summary>
    public int contRodada => Rodadas.Indice;
    /// <summary>The order the words are asked in: 0 to 7, shuffled at the start.</summary>
    public List<int> sortRodada => Rodadas.Ordem;

    protected override SceneObject? Repeticao => BtnRepete;

    protected override void Marca(int id) => Circulos.ElementAtOrDefault(id)?.SetActive(true);

    protected override IEnumerable<string> Falhas() => base.Falhas().Concat(UmPorPalavra(nameof(Circulos), Circulos));
}
