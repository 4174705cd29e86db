namespace App.YoungChildren.Recorder;

/// <summary>Helpers of the young children's activities.</summary>
public static class Uteis
{
    /// <summary>
    /// A new list of the same numbers in random order; the input list ends empty. The generator
    /// is new for each call and seeded from the system clock.
    /// </summary>
    public static List<int> RandomizeInt(List<int> lista)
    {
        var resultado = new List<int>();
        if (lista is null) return resultado;
        var gerador = new Random(Environment.TickCount);
        while (lista.Count > 0)
        {
            int k = gerador.Next(0, lista.Count);
            resultado.Add(lista[k]);
            lista.RemoveAt(k);
        }
        return resultado;
    }
}
