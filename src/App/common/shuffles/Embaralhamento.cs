using System.Numerics;
using Engine;

namespace App.Common.Shuffles;

/// <summary>
/// The shuffle families behind the names of <see cref="Randomizar"/>, <see cref="Randomizar2"/>,
/// <see cref="Util"/> and <see cref="uteis"/>: each is written once here.
/// </summary>
internal static class Embaralhamento
{
    /// <summary>Forward Fisher-Yates: j drawn in [i, n) from the layer's generator, the length read again at each step.</summary>
    public static void Avante<T>(IList<T>? itens, Rng? rng = null)
    {
        if (itens is null) return;
        rng ??= Rng.Shared;
        for (int i = 0; i < itens.Count; i++)
        {
            int j = rng.Range(i, itens.Count);
            (itens[i], itens[j]) = (itens[j], itens[i]);
        }
    }

    /// <summary>Sattolo's cyclic shuffle: j drawn in [0, k), so every element leaves its place.</summary>
    public static void Ciclico<T>(IList<T>? itens)
    {
        if (itens is null) return;
        for (int k = itens.Count - 1; k >= 1; k--)
        {
            int j = Rng.Shared.Range(0, k);
            (itens[k], itens[j]) = (itens[j], itens[k]);
        }
    }

    /// <summary>
    /// The objects take each other's positions: the positions are captured in input order, an index
    /// array is shuffled by <paramref name="embaralhaIndices"/>, and object i goes to position index[i].
    /// </summary>
    public static void TrocaPosicoes(IReadOnlyList<SceneObject>? objetos, bool local, Action<int[]> embaralhaIndices)
    {
        if (objetos is null) return;
        int n = objetos.Count;
        var posicoes = new Vector3[n];
        var indices = new int[n];
        for (int i = 0; i < n; i++)
        {
            posicoes[i] = local ? objetos[i].LocalPosition : objetos[i].Position;
            indices[i] = i;
        }
        embaralhaIndices(indices);
        for (int i = 0; i < n; i++)
        {
            if (local) objetos[i].LocalPosition = posicoes[indices[i]];
            else objetos[i].Position = posicoes[indices[i]];
        }
    }

    /// <summary>As <see cref="TrocaPosicoes"/> with the world X alone; each object keeps the Y and Z it has when it moves.</summary>
    public static void TrocaX(IReadOnlyList<SceneObject>? objetos, Action<int[]> embaralhaIndices)
    {
        if (objetos is null) return;
        int n = objetos.Count;
        var xs = new float[n];
        var indices = new int[n];
        for (int i = 0; i < n; i++)
        {
            xs[i] = objetos[i].Position.X;
            indices[i] = i;
        }
        embaralhaIndices(indices);
        for (int i = 0; i < n; i++)
            objetos[i].Position = objetos[i].Position with { X = xs[indices[i]] };
    }

    /// <summary>
    /// A new list of the same elements in random order; the input ends empty. The generator is
    /// new for each call and seeded with the millisecond tick count.
    /// </summary>
    public static List<T> Sorteia<T>(List<T>? entrada)
    {
        var resultado = new List<T>();
        if (entrada is null) return resultado;
        var gerador = new Random(Environment.TickCount);
        int total = entrada.Count;
        for (int i = 0; i < total; i++)
        {
            int k = gerador.Next(0, entrada.Count);
            resultado.Add(entrada[k]);
            entrada.RemoveAt(k);
        }
        return resultado;
    }
}
