using Engine;

namespace App.Common.Shuffles;

/// <summary>The twin of <see cref="Randomizar"/>, with trades of transforms and of local positions.</summary>
public class Randomizar2
{
    public static void randomizaTexto(string[] textos) => Embaralhamento.Avante(textos);

    public static void randomizaNumero(int[] numeros) => Embaralhamento.Avante(numeros);

    public static void randomizaNumeroList(List<int> numeros) => Embaralhamento.Avante(numeros);

    public static void randomizaGO(SceneObject[] objetos) => Embaralhamento.TrocaPosicoes(objetos, local: false, randomizaNumero);

    public static void randomizaList(List<SceneObject> objetos) => Embaralhamento.TrocaPosicoes(objetos, local: false, randomizaNumero);

    /// <summary>The transforms trade world positions.</summary>
    public static void randomizaTransf(SceneObject[] transforms) => Embaralhamento.TrocaPosicoes(transforms, local: false, randomizaNumero);

    /// <summary>The objects trade local positions, so under different parents their world positions follow their parents.</summary>
    public static void randomizaListLocal(List<SceneObject> objetos) => Embaralhamento.TrocaPosicoes(objetos, local: true, randomizaNumero);

    public static void randomizaQualquerArray<T>(T[] itens) => Embaralhamento.Ciclico(itens);

    public static void RANDOMIZARARRAY<T>(T[] itens) => Embaralhamento.Ciclico(itens);
}
