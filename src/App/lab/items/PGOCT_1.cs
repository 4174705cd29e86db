using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Items;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981, IDE1006 // the pages know the items by these names
/// <summary>
/// An audio item: Play the model sentence, Record one's voice, Listen to it from the service, show
/// the answer key, and a text; each control can be left out. Its children "conteudo" (the controls
/// in that order) and "chaResp" (the key panel) come from the item template.
/// </summary>
public sealed class PGOCT_1 : Component
#pragma warning restore CS8981, IDE1006
{
    public bool temBotaoPlay, temBotaoGravar, temBotaoOuvir, temBotaoChave, temTexto;
    public List<SceneObject> objetos = new();
    public string nomeSomPlay = "", nomeAtividade = "", texto = "", textoChaveResposta = "";
    public SceneObject? conteudo, chaveResposta;
    public float tempoDeGravacao = 5;

    protected override void OnStart() => ItensDeAudio.Monta(this, Owner, ref conteudo, ref chaveResposta, objetos, destroi: false,
        temBotaoPlay, temBotaoGravar, temBotaoOuvir, temBotaoChave, temTexto, texto, textoChaveResposta,
        clickPlay, clickGravar, clickOuvirGravacao, clickChave);

    public void clickPlay() => ItensDeAudio.Toca(this, nomeSomPlay, texto);

    public void clickGravar() => ItensDeAudio.Grava(this, nomeAtividade, tempoDeGravacao);

    public void clickOuvirGravacao() => ItensDeAudio.Ouve(this, nomeAtividade);

    public void clickChave() => ItensDeAudio.AlternaChave(chaveResposta);
}
