/*
 * Checks how game settings travel as presets: copied out of a live settings object and back,
 * written to JSON and read again, applied to an activity in a scene, and used to set up buttons
 * and answer copies. Registro and Perguntas build filled-in settings, and Json turns a preset into
 * text so two of them can be compared in one assertion. Tests that need scene objects create their
 * own Playground, so no scene state passes between them.
 */
using System.Text.Json;
using App.Tests.Common;
using App.YoungChildren.Activities;
using App.YoungChildren.Authoring;
using Engine;
using Engine.Audio;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.Tests.YoungChildren.Authoring;

public class PredefinicoesTests
{
    /// <summary>
    /// Flags are true and numbers, names and clips are filled in, so a setting dropped back to
    /// false, zero or null on the way through a preset shows up as a difference in the JSON.
    /// </summary>
    private static IVarPadrao Registro() => new()
    {
        NomeCenaVoltar = "Adventure", NomeCenaScore = "GameScore", NomeCena = "CHALLENGE_47_1", TituloJogo = "Hello",
        PlayerPrefJogador = "jogador", PlayerPrefPontuacao = "pontos", SomAcerto = new AudioClip("a", 1), SomErro = new AudioClip("e", 1),
        ExisteBtnChecar = true, ExisteBtnLimpar = true, ExisteBtnSom = true, TiposJogos = IVarPadrao.TipoJogos.LIGAR,
        CalculoEscolhido = IVarPadrao.Calculo.GANHARPERDER, ExisteAnimFinal = true, TempoAnimFinal = 2.5f, SomBtn = new AudioClip("b", 1),
    };

    /// <summary>
    /// The second question has no Pergunta, and the distinct answers "cat" and "dog" let a test
    /// check both content and order of the list.
    /// </summary>
    private static IPerguntasPadrao Perguntas() => new()
    {
        QuantDePerguntas = 3, QuantErrosPermitidos = 4, QuantTurno = 2, EhContarErroInteracao = true, EhEmbaralharRespNoJogo = true,
        ExibirImgAcerto = true, UsarPergRespAleatorio = true, EhEmbaralharResp = true, EhContornarObjResp = true,
        AtivarAnimacaoResposta = true, TempoAnimacaoResposta = 0.7f, TocarSomAntes = true, TocarSomNoObjPerg = true, SumirObjResp = true,
        ListaPerguntas = [new DeParaPerguntas { Pergunta = "q", Resposta = "cat", Posicao = 5 }, new DeParaPerguntas { Resposta = "dog" }],
    };

    private static string Json<T>(T preset) => JsonSerializer.Serialize(preset, Predefinicoes.Json);

    [Fact]
    public void Settings_saved_to_a_preset_and_applied_back_are_the_same_and_the_question_list_comes_back_empty()
    {
        var registro = Registro();
        var deVolta = IVarPadrao.varPadraoObj(IVarPadrao.varPadrao(registro));
        // Both sides are compared as presets: the right one is built from deVolta, so any setting
        // the return trip loses makes the two texts differ.
        Assert.Equal(Json(IVarPadrao.varPadrao(registro)), Json(IVarPadrao.varPadrao(deVolta)));
        // The clip must be the same instance, not merely one with an equal name.
        Assert.Same(registro.SomAcerto, deVolta.SomAcerto);

        var perguntas = Perguntas();
        var preset = IPerguntasPadrao.varPerguntasPadrao(perguntas);
        Assert.Equal(["cat", "dog"], preset.ListaPerguntas.Select(q => q.Resposta));
        var aplicado = IPerguntasPadrao.varPergPadraoObj(preset);
        // Applying a preset hands back settings without questions, although the preset itself
        // still holds "cat" and "dog".
        Assert.Empty(aplicado.ListaPerguntas);
        // The list is put back first, since the preset's JSON includes the questions and would
        // otherwise differ for that reason alone.
        aplicado.ListaPerguntas = perguntas.ListaPerguntas;
        Assert.Equal(Json(preset), Json(IPerguntasPadrao.varPerguntasPadrao(aplicado)));
    }

    [Fact]
    public void A_preset_survives_its_JSON_form_and_a_misspelt_setting_is_refused()
    {
        var preset = IPerguntasPadrao.varPerguntasPadrao(Perguntas());
        var lido = Predefinicoes.Le<PerguntasPadrao>(Json(preset), "teste");
        Assert.Equal(Json(preset), Json(lido));
        // The key is one letter short of TiposJogos. It must throw rather than be skipped, and the
        // message must carry the source name passed as second argument.
        var e = Assert.Throws<InvalidOperationException>(() => Predefinicoes.Le<VarPadrao>("""{"TipoJogo": "LIGAR"}""", "presets/padrao/x"));
        Assert.Contains("presets/padrao/x", e.Message);
    }

    [Fact]
    public void Applying_a_question_preset_to_an_activity_keeps_its_questions_and_a_missing_controle_changes_nothing()
    {
        var p = new Playground();
        var vars = p.Controller.Add<VarPadraoObj>();
        vars.PadraoPerguntas = Perguntas();
        // Keeps the reference from before the preset is applied, so the test can tell an untouched
        // list from a replaced one.
        var proprias = vars.PadraoPerguntas.ListaPerguntas;
        var outro = new PerguntasPadrao { QuantDePerguntas = 1, QuantTurno = 5, ListaPerguntas = [new() { Resposta = "sun" }] };

        IPerguntasPadrao.IAlteraVariaveisPergPadrao(p.Game, outro);

        // The counts move from 3 and 2 to the preset's 1 and 5, while its question "sun" must not
        // arrive.
        Assert.Equal((1, 5), (vars.PadraoPerguntas.QuantDePerguntas, vars.PadraoPerguntas.QuantTurno));
        Assert.Same(proprias, vars.PadraoPerguntas.ListaPerguntas);
        Assert.Equal(["cat", "dog"], vars.PadraoPerguntas.ListaPerguntas.Select(q => q.Resposta));

        // The cast picks the overload that takes the activity. The call passes simply by not
        // throwing.
        IPerguntasPadrao.IAlteraVariaveisPergPadrao((VarPadraoObj?)null, outro);
        Assert.Null(IVarPadrao.ICarregaVariaveisPadrao(new Playground().Game));
    }

    [Fact]
    public void Filling_the_buttons_keeps_a_button_already_set_and_shows_each_as_its_flag_says()
    {
        var p = new Playground();
        var cena = p.Controller.Scene;
        // One check button under its own name is set in the settings, while another with the
        // standard name also stands in the scene; the first must win.
        var proprio = p.Game.Instantiate("MeuChecar", _ => { });
        var checar = p.Game.Instantiate(CriadorDeObj.BtnChecar, _ => { });
        var som = p.Game.Instantiate(CriadorDeObj.BtnSom, o => o.Add<AudioSource>());
        var vars = p.Controller.Add<VarPadraoObj>();
        vars.Padrao = new IVarPadrao { BtnChecar = proprio, ExisteBtnChecar = false, ExisteBtnSom = true, SomBtn = new AudioClip("dica", 1) };

        CriadorDeObj.AdicionarBotoes(vars);

        Assert.Same(proprio, vars.Padrao.BtnChecar);
        Assert.False(proprio.ActiveSelf);
        // The false flag switches off only the button held in the settings, so the standard one
        // stays as it was.
        Assert.True(checar.ActiveSelf);
        // BtnSom was left unset, so it is filled with the scene object of the standard name and
        // given the SomBtn clip.
        Assert.Same(som, vars.Padrao.BtnSom);
        Assert.Same(vars.Padrao.SomBtn, som.Get<AudioSource>()!.Clip);
        Assert.Equal(cena, som.Scene);
    }

    [Fact]
    public void Arranging_no_copies_changes_nothing_and_arranging_names_each_copy_under_its_side()
    {
        var p = new Playground();
        var vars = p.Controller.Add<VarPadraoObj>();
        vars.Padrao.TiposJogos = IVarPadrao.TipoJogos.SOMCLICAR;
        p.Canvas.Group(CriadorDeObj.Respostas);
        var modelo = PrefabsDatabase.Padrao().Modelo(VarPadrao.TipoJogos.SOMCLICAR, CriadorDeObj.ModeloResposta)!;
        modelo.Prefab(p.Canvas);
        modelo.Prefab(p.Canvas);
        var cena = p.Controller.Scene;

        // With zero as the last argument, both copies must keep the model's name.
        CriadorDeObj.CriarObjetosPergResp(cena, modelo, "Resposta", 2, 0);
        Assert.Equal(2, cena.AllObjects().Count(o => o.Name == CriadorDeObj.ModeloResposta));

        CriadorDeObj.CriarObjetosPergResp(cena, modelo, "Resposta", 2, 2);
        // Numbering starts at 0 and follows the order of the children under the answers group.
        Assert.Equal(["Resposta0", "Resposta1"], CriadorDeObj.Procura(cena, CriadorDeObj.Respostas)!.Children.Select(c => c.Name));
        Assert.Equal(System.Numerics.Vector2.Zero, CriadorDeObj.Procura(cena, "Resposta1")!.Rect!.AnchoredPosition);
        // These are static, so they hold the values of the latest call and outlive this test's
        // scene.
        Assert.Equal((2, "Resposta"), (CriadorDeObj.quantPergResp, CriadorDeObj.nomePrefab));
    }
}
