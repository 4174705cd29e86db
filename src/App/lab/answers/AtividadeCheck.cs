using System.Globalization;
using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>
/// A set of dropdowns made from a template, numbered from 1, each saving its choice under
/// "&lt;atividade&gt;&lt;n&gt;"; the saved choices are fetched and shown when the page opens.
/// </summary>
public sealed class AtividadeCheck : Component
{
    public string valor = "", atividade = "";
    public bool compartilhaRespostas = true, DropdownTemTexto = true;
    public string dropDownClonado = LabScreens.TemplateDropdown;
    public SceneObject? PanelDropDown;
    public List<string> respostasCertas = new(), Opcoes = new();
    public List<List<string>> OpcoesSeparadas = new();
    public List<SceneObject> todosDropdown = new();
    public string[] dadosParaDropDown = [];

    protected override void OnStart()
    {
        StartRoutine(pegaDadosLab());
        if (PanelDropDown is null) return;
        for (int i = 1; i <= respostasCertas.Count; i++)
        {
            var clone = Game.Resources.Instantiate(dropDownClonado, PanelDropDown);
            clone.Name = "dropdown" + (i - 1).ToString(CultureInfo.InvariantCulture);
            var dropdown = clone.Get<Dropdown>();
            // Without shared options, dropdown i takes OpcoesSeparadas[i - 1], or no options when
            // that list is too short.
            var opcoes = compartilhaRespostas ? Opcoes : i - 1 < OpcoesSeparadas.Count ? OpcoesSeparadas[i - 1] : [];
            dropdown?.AddOptions(opcoes);
            dropdown?.RefreshShownValue();
            if (clone.Get<DropDownLab>() is { } lab)
            {
                // Names count from 0 and keys from 1: with atividade "A-", the third copy is
                // "dropdown2" and saves under "A-3", which Restaura maps back to index 2.
                lab.atividade = atividade + i.ToString(CultureInfo.InvariantCulture);
                lab.valor = valor;
                if (lab.textoText != null) lab.textoText.Text = DropdownTemTexto ? i.ToString(CultureInfo.InvariantCulture) + ":" : "";
            }
            if (dropdown != null) dropdown.Enabled = true;
            todosDropdown.Add(clone);
        }
    }

    public IEnumerator<Wait> pegaDadosLab() => ArmazemDeRespostas.Carrega(Game, valor, entradas =>
    {
        dadosParaDropDown = entradas;
        ConjuntoDeDropdowns.Restaura(atividade, todosDropdown, entradas);
    });

    public void TestarAcerto() => ConjuntoDeDropdowns.TestarAcerto(this, todosDropdown, respostasCertas);

    /// <summary>Removes the marks, sets every dropdown back to its first option and saves each, 0.2 s apart.</summary>
    public void Clear()
    {
        foreach (var d in todosDropdown)
        {
            Contorno.Remove(d);
            // Set without notifying, so the change listener does not save here as well; GravaTodos
            // does the saving.
            d.Get<Dropdown>()?.SetValueWithoutNotify(0);
            d.Get<Dropdown>()?.RefreshShownValue();
        }
        StartRoutine(GravaTodos());
    }

    private IEnumerator<Wait> GravaTodos()
    {
        // Loops over a copy because the list may change during the waits; a dropdown destroyed
        // meanwhile is skipped.
        foreach (var d in todosDropdown.ToArray())
        {
            yield return Wait.Seconds(0.2f);
            if (d.IsAlive) d.Get<DropDownLab>()?.EscolheTexto();
        }
    }
}
