using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>One dropdown of a page that saves its caption in the answer store whenever the choice changes.</summary>
public class DropDownLab : Component
{
    public string valor = "", textoGravar = "", atividade = "", texto = "";
    public Label? palavraText, textoText;
    public List<string> Opcoes = new();
    public bool TemTexto, insereOpcoes;
    public Dropdown? dropdown;
    /// <summary>The twin of this class leaves the deadlock report unmarked in the log.</summary>
    protected virtual bool NotaDeadlock => true;

    protected override void OnCreate()
    {
        dropdown ??= Owner.Get<Dropdown>();
        palavraText ??= dropdown?.CaptionText;
    }

    protected override void OnStart()
    {
        if (insereOpcoes) dropdown?.AddOptions(Opcoes);
        if (TemTexto && textoText != null) textoText.Text = texto;
        dropdown?.OnValueChanged.AddListener(_ => EscolheTexto(), nameof(EscolheTexto));
    }

    public void EscolheTexto()
    {
        textoGravar = palavraText?.Text ?? "";
        StartRoutine(ArmazemDeRespostas.Grava(Game, valor, atividade, textoGravar, NotaDeadlock));
    }

    /// <summary>Shows a restored answer in the caption without raising the change, so any option, the first too, can be chosen next.</summary>
    public void Mostra(string resposta)
    {
        if (dropdown is null) return;
        int i = dropdown.Options.FindIndex(o => o.Text == resposta);
        if (i >= 0) dropdown.SetValueWithoutNotify(i);
        if (palavraText != null) palavraText.Text = resposta;
    }
}
