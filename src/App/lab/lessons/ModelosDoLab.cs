/*
 * Fills an empty root object with the parts of each lab template and adds the component that will
 * drive it. The order of the children is a contract: ItensDeAudio binds the controls of "conteudo"
 * by index, and telaLessons captions a lesson button through its child 0. "conteudo" and "chaResp"
 * are looked up by name among the root's direct children. Moving, inserting or renaming a part
 * here therefore means changing the code that reads it. BotaoDeAudio and Chave build the pieces
 * the audio templates share.
 */
using App.Common.SceneKit;
using App.Lab.Answers;
using App.Lab.Core;
using App.Lab.Items;
using Engine;
using Engine.UI;

namespace App.Lab.Lessons;

using Lab = App.Lab.Core.Lab;

/// <summary>The templates the lab clones: a lesson button, the audio item (also with a picture), the dialogue item, a dropdown, a true/false statement.</summary>
public static class ModelosDoLab
{
    /// <summary>
    /// The width of a full row. The items made for two columns take half of it less 10, which is
    /// 510.
    /// </summary>
    public const float LarguraItem = 1040, AlturaItem = 64;

    public static void BotaoLicao(SceneObject raiz)
    {
        var botao = raiz.ComoBotao(180, 70, Paleta.AzulForte);
        // The label has to stay child 0, since telaLessons writes "Lesson 1" or "Unit 1" there.
        var rotulo = raiz.Label("Text", "Lesson", 26, Color.White);
        rotulo.Owner.Stretch();
        botao.TargetGraphic = raiz.Get<Image>();
    }

    /// <summary>"conteudo": Play, Record, Listen, the key button and the text; "chaResp": the key panel.</summary>
    public static void Item(SceneObject raiz)
    {
        // The height is 120, from -60 to 60. The controls at 28 cover -4 to 60 and the key panel
        // at -34 covers -58 to -10, so the two don't overlap.
        raiz.SetSize(LarguraItem / 2 - 10, AlturaItem + 56);
        raiz.Add<LayoutElement>().PreferredHeight = AlturaItem + 56;
        raiz.Add<PGOCT_1>();
        var conteudo = raiz.Group(ItensDeAudio.Conteudo).At(0, 28, LarguraItem / 2 - 10, AlturaItem);
        // The order is fixed by ItensDeAudio.Monta: 0 Play, 1 Record, 2 Listen, 3 key, 4 text.
        BotaoDeAudio(conteudo, "Play", TextosDoLab.Tocar, Paleta.Verde, -215);
        BotaoDeAudio(conteudo, "Gravar", TextosDoLab.Gravar, Paleta.Vermelho, -130);
        BotaoDeAudio(conteudo, "Ouvir", TextosDoLab.Ouvir, Paleta.Roxo, -45);
        conteudo.BotaoTraduzido("Chave", TextosDoLab.Chave, Paleta.Laranja, 16).At(40, 0, 80, 50);
        var texto = conteudo.Label("Texto", "", 18, Paleta.AzulMarinho, TextAnchor.MiddleLeft);
        texto.Owner.At(175, 0, 170, 60);
        Chave(raiz, LarguraItem / 2 - 10, -34);
    }

    /// <summary>As the audio item, with the picture as the sixth control of "conteudo", beside the text.</summary>
    public static void ItemComFigura(SceneObject raiz)
    {
        raiz.SetSize(LarguraItem / 2 - 10, AlturaItem + 56);
        raiz.Add<LayoutElement>().PreferredHeight = AlturaItem + 56;
        raiz.Add<PGOCTI_1>();
        // The first five controls keep the audio item's order, because PGOCTI_1 goes through the
        // same ItensDeAudio.Monta.
        var conteudo = raiz.Group(ItensDeAudio.Conteudo).At(0, 28, LarguraItem / 2 - 10, AlturaItem);
        BotaoDeAudio(conteudo, "Play", TextosDoLab.Tocar, Paleta.Verde, -215);
        BotaoDeAudio(conteudo, "Gravar", TextosDoLab.Gravar, Paleta.Vermelho, -130);
        BotaoDeAudio(conteudo, "Ouvir", TextosDoLab.Ouvir, Paleta.Roxo, -45);
        conteudo.BotaoTraduzido("Chave", TextosDoLab.Chave, Paleta.Laranja, 16).At(40, 0, 80, 50);
        var texto = conteudo.Label("Texto", "", 18, Paleta.AzulMarinho, TextAnchor.MiddleLeft);
        texto.Owner.At(175, 0, 170, 60);
        // Has to be index 5, PGOCTI_1.Figura. The item destroys it when the page wants no picture;
        // otherwise 160 by 120 holds until a texture arrives and the object is resized.
        conteudo.RawImage("Imagem").At(0, 180, 160, 120);
        Chave(raiz, LarguraItem / 2 - 10, -34);
    }

    /// <summary>"conteudo": Record-all, Play-all, the key button and the text; "chaResp": the key panel.</summary>
    public static void Dialogo(SceneObject raiz)
    {
        raiz.SetSize(LarguraItem, AlturaItem + 90);
        raiz.Add<LayoutElement>().PreferredHeight = AlturaItem + 90;
        raiz.Add<GTTTCT_1>();
        var conteudo = raiz.Group(ItensDeAudio.Conteudo).At(0, 45, LarguraItem, AlturaItem);
        // GTTTCT_1 reads this order: 0 record-all, 1 play-all, 2 key, 3 text. At 130 wide the
        // first button ends at -375 and the second begins at -365, which leaves a gap of 10.
        BotaoDeAudio(conteudo, "GravarTudo", TextosDoLab.GravarTudo, Paleta.Vermelho, -440, 130);
        BotaoDeAudio(conteudo, "TocarTudo", TextosDoLab.TocarTudo, Paleta.Verde, -300, 130);
        conteudo.BotaoTraduzido("Chave", TextosDoLab.Chave, Paleta.Laranja, 16).At(-185, 0, 80, 50);
        var texto = conteudo.Label("Texto", "", 18, Paleta.AzulMarinho, TextAnchor.MiddleLeft);
        texto.Owner.At(150, 0, 560, 60);
        Chave(raiz, LarguraItem, -40, 70);
    }

    /// <summary>The root is the dropdown; its number label sits to its left.</summary>
    public static void Dropdown(SceneObject raiz)
    {
        raiz.SetSize(300, 48);
        raiz.Add<LayoutElement>().PreferredHeight = 48;
        var fundo = raiz.Add<Image>();
        fundo.Color = Color.White;
        var dropdown = raiz.Add<Engine.UI.Dropdown>();
        dropdown.TargetGraphic = fundo;
        var legenda = raiz.Label("Label", "", 20, Ui.TextColor, TextAnchor.MiddleLeft);
        // The wider inset of 36 keeps the chosen word clear of the arrow.
        legenda.Owner.Stretch(12, 4, 36, 4);
        raiz.Label("Arrow", "▼", 18, Ui.TextColor).Owner.At(130, 0, 30, 40);
        dropdown.CaptionText = legenda;
        var numero = raiz.Label("numero", "", 20, Paleta.AzulMarinho);
        // The root's left edge is at -150 and this label covers -205 to -155, so it lies outside
        // the box that opens the list.
        numero.Owner.At(-180, 0, 50, 40);
        var lab = raiz.Add<DropDownLab>();
        lab.dropdown = dropdown;
        lab.palavraText = legenda;
        lab.textoText = numero;
    }

    /// <summary>Child 0 the statement; child 1 the toggle, whose child 0 is the coloured box around the T/F letter.</summary>
    public static void VerdadeiroFalso(SceneObject raiz)
    {
        raiz.SetSize(1000, 50);
        raiz.Add<LayoutElement>().PreferredHeight = 50;
        var frase = raiz.Label("frase", "", 20, Paleta.AzulMarinho, TextAnchor.MiddleLeft);
        frase.Owner.At(-60, 0, 860, 46);
        var tf = raiz.Group("TF").At(440, 0, 70, 46);
        var caixa = tf.Image("caixa", null, Paleta.Cinza);
        caixa.Owner.Stretch();
        // The letter is placed under the box and not under "TF", so that the box stays child 0 of
        // the toggle and the letter child 0 of the box.
        caixa.Owner.Label("letra", "?", 26, Color.White).Owner.Stretch();
        var toggle = tf.Add<Toggle>();
        toggle.TargetGraphic = caixa;
    }

    /// <summary>
    /// Makes a button and gives it the lab's audio tag. The key buttons are made without this
    /// method, so they don't carry the tag.
    /// </summary>
    private static void BotaoDeAudio(SceneObject conteudo, string nome, App.Common.Language.Texto3 rotulo, Color cor, float x, float largura = 80)
    {
        var botao = conteudo.BotaoTraduzido(nome, rotulo, cor, 16).At(x, 0, largura, 50);
        botao.Owner.Tag = Lab.TagBotoesAudio;
    }

    /// <summary>
    /// The panel must hang directly from the root, where ItensDeAudio.Partes looks for it. Its
    /// label is the one that receives the key text.
    /// </summary>
    private static void Chave(SceneObject raiz, float largura, float y, float altura = 48)
    {
        var painel = raiz.Panel(ItensDeAudio.ChaResp, Paleta.FaixaPergunta).At(0, y, largura, altura);
        painel.Label("textoChave", "", 18, Paleta.AzulMarinho).Owner.Stretch(8, 2, 8, 2);
    }
}
