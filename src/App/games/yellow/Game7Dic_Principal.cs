using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>Dictation 7: five words; a right tap shows that button's check mark.</summary>
public sealed class Game7Dic_Principal : DitadoDeToque
{
    /// <summary>Circle template; this game marks with check marks and draws no circles.</summary>
    public string circulo = "";
    /// <summary>Check mark per button number, hidden at the start.</summary>
    public SceneObject[] Check = [];
    public SceneObject BtnRepete = null!;
    /// <summary>Not used by this game.</summary>
    public SceneObject? novoCirculo;
    /// <summary>Not used by this game.</summary>
    public Canvas? canvas;

    public Game7Dic_Principal() : base(5) { }

    /// <summary>Place of the word being asked in <see cref="sortRodada"/>.</summary>
    public int contRodada => Rodadas.Indice;
    /// <summary>The order the words are asked in: 0 to 4, shuffled at the start.</summary>
    public List<int> sortRodada => Rodadas.Ordem;

    protected override SceneObject? Repeticao => BtnRepete;

    protected override void Marca(int id) => Check.ElementAtOrDefault(id)?.SetActive(true);

    protected override IEnumerable<string> Falhas() => base.Falhas().Concat(UmPorPalavra(nameof(Check), Check));
}
