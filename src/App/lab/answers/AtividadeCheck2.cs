using System.Globalization;
using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>Drives dropdowns already placed in a page as a set: the same saving, restore and check as <see cref="AtividadeCheck"/>.</summary>
public sealed class AtividadeCheck2 : Component
{
    public string valor = "", atividade = "";
    public List<string> respostasCertas = new(), Opcoes = new();
    public List<SceneObject> todosDropdown = new();
    public string[] dadosParaDropDown = [];

    protected override void OnStart()
    {
        StartRoutine(pegaDadosLab());
        for (int k = 0; k < todosDropdown.Count; k++)
        {
            var d = todosDropdown[k];
            d.Name = "conteudoAtvCheck" + k.ToString(CultureInfo.InvariantCulture);
            d.Get<Dropdown>()?.AddOptions(Opcoes);
            d.Get<Dropdown>()?.RefreshShownValue();
            if (d.Get<DropDownLab>() is { } lab)
            {
                // The key is one above the index: the dropdown at index 0 saves under atividade
                // followed by "1".
                lab.atividade = atividade + (k + 1).ToString(CultureInfo.InvariantCulture);
                lab.valor = valor;
            }
        }
    }

    public IEnumerator<Wait> pegaDadosLab() => ArmazemDeRespostas.Carrega(Game, valor, entradas =>
    {
        dadosParaDropDown = entradas;
        ConjuntoDeDropdowns.Restaura(atividade, todosDropdown, entradas);
    });

    public void TestarAcerto() => ConjuntoDeDropdowns.TestarAcerto(this, todosDropdown, respostasCertas);

    /// <summary>
    /// Removes only the marks; the choices shown and the saved answers stay, unlike Clear in
    /// AtividadeCheck.
    /// </summary>
    public void Clear()
    {
        foreach (var d in todosDropdown) Contorno.Remove(d);
    }
}
