using System.Globalization;
using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Service;

namespace App.Main.VideoLessons;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// A lesson row (its lesson's index and videos) or a thumbnail (its video's name) of the video
/// lessons screen. A thumbnail fetches its picture when it starts.
/// </summary>
public sealed class item : Component
#pragma warning restore CS8981
{
    public const string NomeControle = "Controle";

    /// <summary>The row's lesson index, from 0.</summary>
    public int id;
    public string[] videos = [];
    /// <summary>The thumbnail template (resource path).</summary>
    public string thumbs = "";
    /// <summary>The thumbnail's video name; empty on rows.</summary>
    public string NomeVideo = "";

    protected override void OnStart()
    {
        Estaticos.modulo = "modulo" + Game.Prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture);
        if (NomeVideo.Length > 0) StartRoutine(CarregaImagem());
    }

    /// <summary>The thumbnail's label: the name, or its part between the first and second "_".</summary>
    public static string Rotulo(string nomeVideo) =>
        nomeVideo.Contains('_') ? nomeVideo.Split('_')[1] : nomeVideo;

    /// <summary>The thumbnail's picture address, built from the name as it stands in the list.</summary>
    public static string EnderecoDaMiniatura(string nomeVideo) =>
        Estaticos.url + "/" + Estaticos.modulo + "/tumb_" + Uri.EscapeDataString(nomeVideo ?? "") + ".png";

    public IEnumerator<Wait> CarregaImagem()
    {
        var texto = Owner.GetInChildren<Label>(includeInactive: true);
        if (texto != null) texto.Text = Rotulo(NomeVideo);
        var imagem = Owner.GetInChildren<RawImage>(includeInactive: true);
        var pedido = Game.Service.Fetch(EnderecoDaMiniatura(NomeVideo));
        yield return Wait.For(pedido);
        if (pedido.Failed)
        {
            Log.Info("tumb_" + NomeVideo + ": " + pedido.ErrorForLog);
            yield break;
        }
        var figura = Texture.Decode(pedido.Web.Bytes, "tumb_" + NomeVideo);
        if (figura is null)
        {
            Log.Info("tumb_" + NomeVideo + ": not a picture");
            yield break;
        }
        if (imagem != null) imagem.Texture = figura;
    }

    /// <summary>The row's button: opens or closes its lesson's thumbnails.</summary>
    public void Clicou() =>
        Controle()?.Clicou(id, videos, Owner.SiblingIndex);

    /// <summary>The thumbnail's button: plays its video.</summary>
    public void ClicouPlay()
    {
        Estaticos.video = Limpa(NomeVideo);
        Controle()?.Toca();
    }

    /// <summary>A name with blanks loses every blank and every "!"; a name without blanks stays as it is.</summary>
    public static string Limpa(string nomeVideo)
    {
        var nome = nomeVideo ?? "";
        while (nome.Contains(' '))
            nome = nome.Replace(" ", "").Replace("!", "");
        return nome;
    }

    private ControleMenuVideo? Controle() => Find(NomeControle)?.Get<ControleMenuVideo>();
}
