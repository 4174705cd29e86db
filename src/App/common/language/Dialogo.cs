using Engine;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Common.Language;

/// <summary>
/// A label that follows the current language: once a frame, unless the label says its own text is
/// already in the current language, it shows the entry of <see cref="Textos"/> for that language.
/// </summary>
public sealed class Dialogo : Component
{
    /// <summary>Screen template placed by <see cref="MENSAGEM"/>.</summary>
    public const string Modelo = "Dialogo";

    /// <summary>Portuguese, English, Spanish.</summary>
    public string[] Textos = ["", "", ""];

    /// <summary>The language the label's own text is in.</summary>
    public DLgs.IDIOMA idiomaDoMeuCara = DLgs.IDIOMA.PADRAO;

    public static event Action? EVENTO_OK;
    public static string DLG_TRY = "";
    public static string DLG = "";

    protected override void OnEnable() => StartRoutine(VigiaIdioma());

    private IEnumerator<Wait> VigiaIdioma()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (idiomaDoMeuCara == DLgs.idioma) continue;
            var label = Owner.Get<Label>();
            if (label is null) continue;
            label.Text = Idiomas.Escolher(DLgs.IdiomaToInt(DLgs.idioma), Textos);
        }
    }

    /// <summary>Puts other texts on the label, shown at once in the current language.</summary>
    public void Troca(Texto3 texto)
    {
        Textos = texto.ComoLista();
        if (Owner.Get<Label>() is { } label) label.Text = Idiomas.Escolher(DLgs.IdiomaToInt(DLgs.idioma), Textos);
    }

    /// <summary>Makes a label follow the language, with its Portuguese text as the scene's default.</summary>
    public static Dialogo Traduz(Label label, string portugues, string ingles, string espanhol)
    {
        label.Text = portugues;
        var d = label.Owner.Add<Dialogo>();
        d.Textos = [portugues, ingles, espanhol];
        return d;
    }

    /// <summary>Shows a message box with the text.</summary>
    public static SceneObject? MENSAGEM(string text)
    {
        var game = Game.Current;
        if (game is null) return null;
        game.Log.Info(text);
        DLG = text ?? "";
        var box = game.Resources.Instantiate(Modelo);
        box.LocalPosition = System.Numerics.Vector3.Zero;
        box.LocalEulerAngles = System.Numerics.Vector3.Zero;
        return box;
    }

    /// <summary>The message box: the last message and an OK button that raises <see cref="EVENTO_OK"/> and closes it.</summary>
    public static void RegistraModelo(Resources resources) => resources.RegisterTemplate(Modelo, root =>
    {
        root.Add<Canvas>().SortOrder = 60;
        var aviso = Aviso.MontaEmCaixa(root, "FundoDialogo", 0.45f, "CaixaDialogo", 640, 300, ativo: true);
        aviso.Texto("TxtDialogo", DLG, 40, 580, 160, 28);
        var ok = aviso.Botao("BtnOk", "OK", 0, -95, 180, 60);
        ok.OnClick.AddListener(() =>
        {
            EVENTO_OK?.Invoke();
            root.Game.Destroy(root);
        }, "EVENTO_OK");
    });
}
