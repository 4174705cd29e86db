/*
 * Wires a dialogue item to its template by position and leaves the sound work to Lab. OnStart has
 * ItensDeAudio list the children of "conteudo", takes them as record-all, play-all, key and text,
 * then binds the wanted ones and destroys the others. The click methods start Lab routines over
 * nomeTodosSonsPlay. The has-control flags and texts must be set before OnStart, which reads them
 * once.
 */
using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Items;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981, IDE1006 // the pages know the items by these names
/// <summary>
/// A dialogue item: Record-all (model lines with the student's turns recorded between them),
/// Play-all (model lines and the student's recordings in turn), the answer key and a text.
/// </summary>
public sealed class GTTTCT_1 : Component
#pragma warning restore CS8981, IDE1006
{
    public bool temBotaoTocaTudo, temBotaoGravarTudo, temBotaoChave, temTexto;
    public List<SceneObject> objetos = new();
    public List<string> nomeTodosSonsPlay = new();
    public string texto = "", textoChaveResposta = "";
    public SceneObject? conteudo, chaveResposta;
    public float tempoDeGravacao = 5;

    protected override void OnStart()
    {
        ItensDeAudio.Partes(Owner, ref conteudo, ref chaveResposta, objetos);
        ItensDeAudio.Liga(this, objetos, 0, temBotaoGravarTudo, clickGravatudo, destroi: true);
        ItensDeAudio.Liga(this, objetos, 1, temBotaoTocaTudo, clickTocaTudo, destroi: true);
        if (temBotaoChave)
        {
            // An asterisk in the key stands for a line break: "a*b" is shown as two lines.
            if (chaveResposta?.GetInChildren<Label>(includeInactive: true) is { } rotulo)
                rotulo.Text = string.Join("\n", textoChaveResposta.Split('*'));
            ItensDeAudio.Liga(this, objetos, 2, true, clickChave, destroi: true);
        }
        else
        {
            if (objetos.Count > 2) ItensDeAudio.Remove(this, objetos[2], destroi: true);
            ItensDeAudio.Remove(this, chaveResposta, destroi: true);
        }
        if (objetos.Count > 3)
        {
            if (temTexto && objetos[3].Get<Label>() is { } rotulo) rotulo.Text = texto;
            else if (!temTexto) ItensDeAudio.Remove(this, objetos[3], destroi: true);
        }
        // The panel starts hidden so that the first tap on the key, which flips its state, opens
        // it.
        if (chaveResposta is { IsAlive: true }) chaveResposta.SetActive(false);
    }

    public void clickGravatudo()
    {
        Log.Info("GRAVAR TUDO - AUDIO");
        // The limit is static in Lab and shared with the other items, so it is set before the
        // routine starts.
        Lab.tempoMaxGrava = tempoDeGravacao;
        StartRoutine(Lab.GravaTudo(nomeTodosSonsPlay));
    }

    public void clickTocaTudo()
    {
        Log.Info("TOCAR TUDO - AUDIO");
        StartRoutine(Lab.TocarTudo(nomeTodosSonsPlay));
    }

    public void clickChave() => ItensDeAudio.AlternaChave(chaveResposta);
}
