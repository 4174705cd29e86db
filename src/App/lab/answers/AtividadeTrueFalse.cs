using System.Globalization;
using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>
/// True/false statements made from a template. A tap on a statement's toggle shows "T" in green or
/// "F" in red and saves "S" or "N"; the saved answers are fetched and shown when the page opens.
/// </summary>
public sealed class AtividadeTrueFalse : Component
{
    public enum tipoTF { TF_tipo1 = 0, TF_tipo2 = 1 }

    public string valor = "", atividade = "";
    public SceneObject? PanelTF;
    public List<string> textos = new();
    public string objTF_Clonado = LabScreens.TemplateVerdadeiroFalso;
    public List<SceneObject> todosObjTF = new();
    public string[] dadosParaTF = [];
    public Color corVerde = Contorno.Certo, corVermelha = Contorno.Errado;
    public tipoTF tipoTF_selecionado = tipoTF.TF_tipo1;

    protected override void OnStart()
    {
        if (PanelTF != null)
            for (int k = 0; k < textos.Count; k++)
            {
                var clone = Game.Resources.Instantiate(objTF_Clonado, PanelTF);
                clone.Name = "ObjTF" + k.ToString(CultureInfo.InvariantCulture);
                if (clone.GetChild(0)?.Get<Label>() is { } frase) frase.Text = (k + 1).ToString(CultureInfo.InvariantCulture) + ": " + textos[k];
                if (clone.GetChild(1) is { } tf && tf.Get<Toggle>() is { } toggle)
                    toggle.OnValueChanged.AddListener(_ => TrueFalse(tf), nameof(TrueFalse));
                todosObjTF.Add(clone);
            }
        StartRoutine(pegaDadosLab());
    }

    /// <summary>
    /// The answer key of statement <paramref name="n"/>. The second kind takes the prefix up to and
    /// including the letter after its third "-" ("QB1-L10-A1-B" as well as "QB1-L1-A1-B"), then n, then "-Y".
    /// </summary>
    public string ChaveDe(int n)
    {
        var numero = n.ToString(CultureInfo.InvariantCulture);
        if (tipoTF_selecionado == tipoTF.TF_tipo1) return atividade + numero;
        return Prefixo2(atividade) + numero + "-Y";
    }

    public static string Prefixo2(string atividade)
    {
        int tracos = 0;
        for (int i = 0; i < atividade.Length; i++)
            if (atividade[i] == '-' && ++tracos == 3)
                return atividade[..Math.Min(atividade.Length, i + 2)];
        return atividade;
    }

    /// <summary>The statement number an answer key names, or null.</summary>
    public int? NumeroDe(string chave)
    {
        if (tipoTF_selecionado == tipoTF.TF_tipo1)
            return ArmazemDeRespostas.Numero(atividade.Length > 0 ? chave.Replace(atividade, "", StringComparison.Ordinal) : chave, todosObjTF.Count);
        var campos = chave.Split('-');
        if (campos.Length < 4 || campos[3].Length < 1) return null;
        return ArmazemDeRespostas.Numero(campos[3][1..].Replace("Y", "", StringComparison.Ordinal), todosObjTF.Count);
    }

    public void TrueFalse(SceneObject tfObject)
    {
        bool falso = tfObject.Get<Toggle>()?.IsOn ?? false;
        Mostra(tfObject, falso);
        if (tfObject.Parent is not { } objTF) return;
        if (!int.TryParse(objTF.Name.Replace("ObjTF", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out var k)) return;
        StartRoutine(ArmazemDeRespostas.Grava(Game, valor, ChaveDe(k + 1), falso ? "N" : "S"));
    }

    private void Mostra(SceneObject tfObject, bool falso)
    {
        if (tfObject.GetChild(0) is { } imagem)
        {
            if (imagem.Get<Image>() is { } img) img.Color = falso ? corVermelha : corVerde;
            if (imagem.GetInChildren<Label>(includeInactive: true) is { } rotulo) rotulo.Text = falso ? "F" : "T";
        }
    }

    public IEnumerator<Wait> pegaDadosLab() => ArmazemDeRespostas.Carrega(Game, valor, entradas =>
    {
        dadosParaTF = entradas;
        foreach (var entrada in entradas)
        {
            if (ArmazemDeRespostas.Divide(entrada) is not { } par || !par.Chave.Contains('Y')) continue;
            if (NumeroDe(par.Chave) is not { } n) continue;
            if (todosObjTF[n - 1].GetChild(1) is not { } tf) continue;
            bool falso = par.Valor == "N";
            // The toggle follows the answer without saving it again, so one tap turns a restored "F" to "T".
            tf.Get<Toggle>()?.SetIsOnWithoutNotify(falso);
            Mostra(tf, falso);
        }
    });

    public void Clear()
    {
        foreach (var o in todosObjTF) Contorno.Remove(o);
    }
}
