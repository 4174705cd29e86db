/*
 * Registers the lab's scenes, sounds, backgrounds and item templates with the game under the
 * string keys held here, and looks up the sounds' captions by those same keys. Other code asks for
 * a resource by its key: AtividadeCheck, for one, instantiates its dropdowns from
 * TemplateDropdown, so Register has to run before such a page starts.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Lab.Core;
using App.Lab.Items;
using App.Lab.Lessons;
using App.Lab.Pages;
using App.Lab.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Lab;

/// <summary>The language lab: the lessons screen with its lab panel, the item templates, the lesson pages, the lab's own sounds, and the standalone recorder panel.</summary>
public static class LabScreens
{
    /// <summary>
    /// Legenda matches the whole key, folder included: "Sons/bipGravarAudio" gives the caption,
    /// while "bipGravarAudio" alone falls to the default arm and comes back unchanged.
    /// </summary>
    public const string Bip = "Sons/bipGravarAudio";
    public const string SomChave = "chave";
    public const string SomTransicao = "transicao_lab";
    public const string FundoImpar = "FundoImpar";
    public const string FundoPar = "FundoPar";
    public const string TemplateBotaoLicao = "Lab/botaoLesson";
    public const string TemplateItem = "Lab/PGOCT";
    public const string TemplateItemComFigura = "Lab/PGOCTI";
    public const string TemplateDialogo = "Lab/GTTTCT";
    /// <summary>
    /// Default template of AtividadeCheck, which looks for a DropDownLab on the copy; a copy
    /// without one is given no key to save under.
    /// </summary>
    public const string TemplateDropdown = "Lab/dropDownLab";
    public const string TemplateVerdadeiroFalso = "Lab/objTF";

    public static void Register(Game game)
    {
        game.Scenes.Register(CenaLessons.Name, CenaLessons.Build);
        game.Scenes.Register(CenaAudioRecorder.Name, CenaAudioRecorder.Build);
        var r = game.Resources;
        // The placeholders take the Portuguese text whatever the current language is; a caption
        // that follows the language comes from Legenda.
        r.Register(Bip, AudioClip.Placeholder("bipGravarAudio", 0.4f, TextosDoLab.Bip.Portugues));
        r.Register(SomChave, AudioClip.Placeholder(SomChave, 0.3f, TextosDoLab.SomChave.Portugues));
        r.Register(SomTransicao, AudioClip.Placeholder(SomTransicao, 0.5f, TextosDoLab.SomTransicao.Portugues));
        r.Register(FundoImpar, Sprite.Placeholder(FundoImpar, 64, 64, "", new Color(0.86f, 0.93f, 0.96f)));
        r.Register(FundoPar, Sprite.Placeholder(FundoPar, 64, 64, "", new Color(0.93f, 0.90f, 0.97f)));
        r.RegisterTemplate(TemplateBotaoLicao, ModelosDoLab.BotaoLicao);
        r.RegisterTemplate(TemplateItem, ModelosDoLab.Item);
        r.RegisterTemplate(TemplateItemComFigura, ModelosDoLab.ItemComFigura);
        r.RegisterTemplate(TemplateDialogo, ModelosDoLab.Dialogo);
        r.RegisterTemplate(TemplateDropdown, ModelosDoLab.Dropdown);
        r.RegisterTemplate(TemplateVerdadeiroFalso, ModelosDoLab.VerdadeiroFalso);
        PaginasDoLab.Register(game);
    }

    /// <summary>The caption of one of the lab's own sounds, in the current language.</summary>
    public static string Legenda(string som) => som switch
    {
        SomChave => TextosDoLab.SomChave.Atual,
        SomTransicao => TextosDoLab.SomTransicao.Atual,
        Bip => TextosDoLab.Bip.Atual,
        _ => som,
    };
}
