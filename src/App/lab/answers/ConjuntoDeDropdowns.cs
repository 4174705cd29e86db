using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>What the two dropdown sets share: the restore of saved answers and the check against the right ones.</summary>
public static class ConjuntoDeDropdowns
{
    /// <summary>Shows each saved entry "&lt;prefix&gt;&lt;n&gt;=&lt;value&gt;" in dropdown n; entries of true/false keys (with "Y") or out of range are skipped.</summary>
    public static void Restaura(string atividade, IReadOnlyList<SceneObject> dropdowns, string[] entradas)
    {
        foreach (var entrada in entradas)
        {
            if (ArmazemDeRespostas.Divide(entrada) is not { } par || par.Chave.Contains('Y')) continue;
            var resto = atividade.Length > 0 ? par.Chave.Replace(atividade, "", StringComparison.Ordinal) : par.Chave;
            if (ArmazemDeRespostas.Numero(resto, dropdowns.Count) is not { } n) continue;
            dropdowns[n - 1].Get<DropDownLab>()?.Mostra(par.Valor);
        }
    }

    public static void TestarAcerto(Component dono, IReadOnlyList<SceneObject> dropdowns, IReadOnlyList<string> respostasCertas)
    {
        for (int k = 0; k < dropdowns.Count; k++)
        {
            var d = dropdowns[k];
            var legenda = d.Get<Dropdown>()?.CaptionText?.Text ?? "";
            var certa = k < respostasCertas.Count ? respostasCertas[k] : "";
            bool acertou = legenda == certa;
            Contorno.Marca(d, acertou);
            dono.Log.Info((acertou ? "Acertou: " : "Errou: ") + d.Name + "      " + legenda + " - " + certa);
        }
    }
}
