using Engine;

namespace App.Games.Yellow;

/// <summary>Dictation 10: five words; a right tap leaves no mark, the right clip is the only praise.</summary>
public sealed class Game10Dic_Principal : DitadoDeToque
{
    public SceneObject BtnRepete = null!;

    public Game10Dic_Principal() : base(5) { }

    /// <summary>Place of the word being asked in <see cref="sortRodada"/>.</summary>
    public int contRodada => Rodadas.Indice;
    /// <summary>The order the words are asked in: 0 to 4, shuffled at the start.</summary>
    public List<int> sortRodada => Rodadas.Ordem;

    protected override SceneObject? Repeticao => BtnRepete;

    protected override void Marca(int id) { }
}
