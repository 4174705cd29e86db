using Engine;

namespace App.Common.Shuffles;

/// <summary>
/// The shuffles of the games: forward shuffles of texts and numbers, position trades of on-screen
/// objects and the cyclic shuffle of any array. They draw from the layer's generator.
/// </summary>
public class Randomizar
{
    public static void randomizaTexto(string[] textos) => Embaralhamento.Avante(textos);

    public static void randomizaNumero(int[] numeros) => Embaralhamento.Avante(numeros);

    public static void randomizaNumeroList(List<int> numeros) => Embaralhamento.Avante(numeros);

    /// <summary>The objects trade world positions (all three coordinates).</summary>
    public static void randomizaGO(SceneObject[] objetos) => Embaralhamento.TrocaPosicoes(objetos, local: false, randomizaNumero);

    public static void randomizaList(List<SceneObject> objetos) => Embaralhamento.TrocaPosicoes(objetos, local: false, randomizaNumero);

    /// <summary>The objects trade only their world X; each keeps its own Y and Z.</summary>
    public static void randomizaListGoSoX(List<SceneObject> objetos) => Embaralhamento.TrocaX(objetos, randomizaNumero);

    /// <summary>Cyclic shuffle: with two or more elements none stays where it was.</summary>
    public static void randomizaQualquerArray<T>(T[] itens) => Embaralhamento.Ciclico(itens);

    public static void RANDOMIZARARRAY<T>(T[] itens) => Embaralhamento.Ciclico(itens);
}
