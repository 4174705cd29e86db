using System.Globalization;
using App.YoungChildren.Recorder;

namespace App.Worlds.Frolim;

/// <summary>One station of a stage: the kind and number of the Frolim game it opens.</summary>
public readonly record struct EstacaoDaFase(TipoGame Tipo, int Numero)
{
    /// <summary>"DICTATION_51_4" or "CHALLENGE_51_2": the game scene for a book.</summary>
    public string Cena(int livro) => ChavesDidaticos.Cena(Tipo, livro, Numero);

    /// <summary>The flag key (without the player suffix) that holds this station's entry.</summary>
    public string ChaveDasFlags => Tipo == TipoGame.DICTATION ? FasesFrolim.dicsCompletos : FasesFrolim.chasCompletos;

    /// <summary>What the stone says: "Dictation 4".</summary>
    public string Rotulo => (Tipo == TipoGame.DICTATION ? "Dictation " : "Challenge ") + Numero.ToString(CultureInfo.InvariantCulture);
}
