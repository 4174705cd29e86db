/*
 * Runs the lessons screen from the book index that EntradaDoLab leaves in the preferences. OnStart
 * turns the index into the book's code and titles, shares the code and the lesson count with the
 * rest of the lab, and makes the buttons. A tap goes through ClickLesson, which opens the panel,
 * to CarregaAtv, which clones the page into areaDaPagina. Lesson numbers are zero-based in the
 * click path and one-based in captions, preferences and page names.
 */
using System.Globalization;
using App.Lab.Core;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using Engine;
using Engine.UI;

namespace App.Lab.Lessons;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The lessons screen of one teenage book: a button per lesson; a tap opens the lab panel and loads
/// the lesson's activity page "&lt;code&gt;-Lesson&lt;n&gt;". Its back button returns to the logged-in menu.
/// </summary>
public sealed class telaLessons : Component
#pragma warning restore CS8981
{
    public SceneObject? panelBotoes, TelaLoading, TelaLab, semLicoes, areaDaPagina;
    /// <summary>The template each lesson button is made from.</summary>
    public string botaoLessonClonado = LabScreens.TemplateBotaoLicao;
    public Image? fundoLabImage;
    public int totalLesson;
    public string SiglaLivro = "";
    public List<string> SiglasJuvra = new();
    /// <summary>
    /// True from the start of CarregaAtv until the frame after the page is cloned; ClickLesson
    /// refuses taps meanwhile.
    /// </summary>
    private bool _carregando;

    protected override void OnStart()
    {
        // One code for each lab index from 0 to 11, with "" where no book has that index, so
        // positions still match posOrdemLivro.
        SiglasJuvra = Enumerable.Range(0, 12).Select(i => Game.Livros.DoIndiceDoLab(i)?.SiglaDoLab ?? "").ToList();
        int i = Game.Prefs.GetInt(LabKeys.posOrdemLivro);
        SiglaLivro = Lab.Item(SiglasJuvra, i);
        // PGOCT_1_GROUP reads this code to name its sounds, so it must be stored before any page
        // is loaded.
        Game.Prefs.SetString(LabKeys.siglaLivro, SiglaLivro);
        var titulos = DataLab.TitulosDe(Lab.Item(Game.Livros.TitulosDoLab, i));
        totalLesson = titulos.Count;
        Lab.numMaxLesson = totalLesson;
        // Changes only the caption, "Unit 1" for "Lesson 1"; the page name keeps "-Lesson" in both
        // cases.
        bool unidades = Game.Livros.De(Game.Prefs.GetInt(AccountKeys.livroEscolhido)).LicoesSaoUnidades;
        semLicoes?.SetActive(totalLesson == 0);
        if (panelBotoes is null) return;
        for (int k = 0; k < totalLesson; k++)
        {
            var botao = Game.Resources.Instantiate(botaoLessonClonado, panelBotoes);
            botao.Name = "btLesson" + (k + 1).ToString(CultureInfo.InvariantCulture);
            botao.SetActive(true);
            // The listener gets the zero-based index, so the button captioned 1 passes 0.
            int licao = k;
            botao.Get<Button>()?.OnClick.AddListener(ClickLesson, licao, $"ClickLesson({licao})");
            if (botao.GetChild(0)?.Get<Label>() is { } rotulo)
                rotulo.Text = (unidades ? "Unit " : "Lesson ") + (k + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ClickLesson(int numLessonSelecionada)
    {
        // A second tap while the first page loads, or while the panel is open, loads nothing more.
        if (_carregando || TelaLab is { ActiveSelf: true }) return;
        Log.Info("Clicou na licao " + (numLessonSelecionada + 1).ToString(CultureInfo.InvariantCulture));
        Lab.numLessonSelecionada = numLessonSelecionada;
        TelaLab?.SetActive(true);
        StartRoutine(CarregaAtv(numLessonSelecionada));
    }

    /// <summary>
    /// For index 0, n is 1: the preference gets 1, the background is FundoImpar and the page is the
    /// code followed by "-Lesson1". Index 1 takes FundoPar.
    /// </summary>
    public IEnumerator<Wait> CarregaAtv(int numLessonSelecionada)
    {
        _carregando = true;
        int n = numLessonSelecionada + 1;
        Game.Prefs.SetInt(LabKeys.NumLessonSelLab, n);
        if (fundoLabImage != null)
            fundoLabImage.Sprite = Game.Resources.LoadSprite(numLessonSelecionada % 2 == 0 ? LabScreens.FundoImpar : LabScreens.FundoPar);
        TelaLoading?.SetActive(true);
        var pagina = SiglaLivro + "-Lesson" + n.ToString(CultureInfo.InvariantCulture);
        // Checked first so that a lesson without a page is only logged, and the routine goes on to
        // lift the loading cover and clear _carregando.
        if (Game.Resources.HasTemplate(pagina))
            Lab.atualAtividadeCarregada = Game.Resources.Instantiate(pagina, areaDaPagina);
        else
            Log.Info($"Lab: no page {pagina}");
        yield return Wait.Frame;
        TelaLoading?.SetActive(false);
        _carregando = false;
    }

    public void voltarParaMenu() => Game.Scenes.Load(CenaMenuLogado.Name);
}
