using System.Numerics;
using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Items;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981, IDE1006 // the pages know the items by these names
/// <summary>
/// The audio item with a picture from the service's activity pictures: the controls of
/// <see cref="PGOCT_1"/> and, as the sixth control, the picture, sized as it came or as the page
/// forces. Controls the page leaves out are removed altogether, so its layout closes up.
/// </summary>
public sealed class PGOCTI_1 : Component
#pragma warning restore CS8981, IDE1006
{
    public bool temBotaoPlay, temBotaoGravar, temBotaoOuvir, temBotaoChave, temTexto;
    public List<SceneObject> objetos = new();
    public string nomeSomPlay = "", nomeAtividade = "", texto = "", textoChaveResposta = "";
    public SceneObject? conteudo, chaveResposta;
    public float tempoDeGravacao = 5;
    public bool temImagem;
    public string URL_imagem = "";
    public bool forcarTamanhoImagem;
    public Vector2 tamanhoImagem;
    public RawImage? rawimage;
    public Vector2 tamanhoOriginal;

    public const int Figura = 5;

    private bool _montado, _figuraPronta;
    private SceneObject? _figura;

    // A page hides the activities it is not showing, which ends their routines: an item hidden
    // while it is being built, or while its picture comes, picks up where it stopped when shown.
    protected override void OnEnable()
    {
        if (!_montado) StartRoutine(Monta());
        else if (_figura is { IsAlive: true } figura && !_figuraPronta) StartRoutine(CarregaFigura(figura));
    }

    private IEnumerator<Wait> Monta()
    {
        ItensDeAudio.Partes(Owner, ref conteudo, ref chaveResposta, objetos);
        yield return Wait.Frame;
        chaveResposta?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        ItensDeAudio.Monta(this, Owner, ref conteudo, ref chaveResposta, objetos, destroi: true,
            temBotaoPlay, temBotaoGravar, temBotaoOuvir, temBotaoChave, temTexto, texto, textoChaveResposta,
            clickPlay, clickGravar, clickOuvirGravacao, clickChave);
        _montado = true;
        var figura = objetos.Count > Figura ? objetos[Figura] : null;
        if (temImagem && figura != null)
        {
            _figura = figura;
            StartRoutine(CarregaFigura(figura));
        }
        else ItensDeAudio.Remove(this, figura, destroi: true);
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator<Wait> CarregaFigura(SceneObject figura)
    {
        rawimage ??= figura.Get<RawImage>();
        yield return Wait.Run(Lab.loadImagemLab(EnderecosDoLab.Picture(URL_imagem), figura));
        _figuraPronta = true;
        // A picture that did not come keeps the page's size: there is no texture to measure.
        if (rawimage is not { IsAlive: true, Texture: { } textura }) yield break;
        tamanhoOriginal = new Vector2(textura.Width, textura.Height);
        var tamanho = forcarTamanhoImagem ? tamanhoImagem : tamanhoOriginal;
        rawimage.Owner.SetSize(tamanho.X, tamanho.Y);
    }

    public void clickPlay() => ItensDeAudio.Toca(this, nomeSomPlay, texto);

    public void clickGravar() => ItensDeAudio.Grava(this, nomeAtividade, tempoDeGravacao);

    public void clickOuvirGravacao() => ItensDeAudio.Ouve(this, nomeAtividade);

    public void clickChave() => ItensDeAudio.AlternaChave(chaveResposta);
}
