using System.Text.Json.Nodes;
using App.YoungChildren.Activities;
using App.YoungChildren.Authoring;
using App.YoungChildren.Recorder;

namespace App.Tests.YoungChildren.Authoring;

public class ConstrutorDeAtividadeTests
{
    /// <summary>
    /// The cases come from the resource folder itself, so an activity added there is played without
    /// touching this test.
    /// </summary>
    public static TheoryData<string> Atividades => new(Predefinicoes.Recursos(AtividadesTollivo.Pasta).Select(r => r.Nome));

    [Theory, MemberData(nameof(Atividades))]
    public void Every_shipped_activity_is_won_by_a_child_who_plays_its_mode_as_it_asks(string cena)
    {
        var a = new AtividadeAutoral(cena);
        Assert.True(a.Aberta, $"{cena} opens");
        int licao = ConstrutorDeAtividade.Partes(cena)!.Value.Licao;
        // The sticker number is already stored on opening, before any play, and equals the lesson
        // number.
        Assert.Equal(licao, a.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        // Read before playing, because the controller can no longer be found once the scene has
        // closed.
        int turnos = a.Ctrl.configPerguntas.QuantTurno;

        a.Joga();

        Assert.True(a.Game.Audio.PlayLog.All(c => c.Caption.Length > 0), "every clip heard has a caption");

        Assert.False(a.Aberta);
        Assert.Contains(a.AlbumAberto, AtividadeAutoral.Albuns);
        // In the tap mode Joga makes one wrong tap first, so this also shows that a single error
        // does not lower the stored 100.
        Assert.Equal(100, a.Game.Prefs.GetInt(a.Prefixo + "CHALLENGE_Comp" + licao));
        // One '*' starts each record, so counting them shows that the win was queued exactly once.
        Assert.Equal(1, a.Game.Prefs.GetString(a.Prefixo + "CHALLENGE_Rel").Count(c => c == '*'));
        // Ten points a turn, whatever the number of questions in it: three turns store 30.
        Assert.Equal(10 * turnos, a.Game.Prefs.GetInt(ConstrutorDeAtividade.ChavePontos(cena)));
    }

    [Theory]
    [InlineData(47, "GameScore", "GG")]
    [InlineData(48, "GameScore2", "GG_tu2")]
    [InlineData(49, "DICTATION_49_SCORE", "GG_tu3")]
    public void A_won_activity_hands_over_to_its_books_score_scene_with_the_sticker_under_its_albums_key(int livro, string score, string chave)
    {
        var a = new AtividadeAutoral($"CHALLENGE_{livro}_1");
        a.Joga(umErro: false);

        Assert.Equal(score, a.AlbumAberto);
        // Lesson 1 was played, so sticker 1 is expected both under the album's own key and under
        // the controller's key.
        Assert.Equal(1, a.Game.Prefs.GetInt(chave));
        Assert.Equal(1, a.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        if (livro == 49) Assert.Equal("N", a.Game.Prefs.GetString("EhBonus"));
    }

    /// <summary>
    /// For book 49 a loss opens a different scene from a win: GameScore3, the album page, instead
    /// of DICTATION_49_SCORE.
    /// </summary>
    [Theory]
    [InlineData(47, "GameScore", "GG")]
    [InlineData(49, "GameScore3", "GG_tu3")]
    public void An_activity_lost_on_its_error_limit_shows_the_album_page_awarding_nothing_and_records_nothing(int livro, string album, string chave)
    {
        var a = new AtividadeAutoral($"CHALLENGE_{livro}_1");
        a.Comeca();
        // The loop ends when the error limit closes the scene; the cap of 20 taps keeps a limit
        // that never triggers from hanging the test.
        for (int toques = 0; a.Aberta && toques < 20; toques++) a.Toca(certa: false);

        Assert.False(a.Aberta);
        Assert.Equal(album, a.AlbumAberto);
        // Zero here means no sticker, as the album accepts only 1 to 12.
        Assert.Equal((0, 0), (a.Game.Prefs.GetInt(chave), a.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha)));
        Assert.Equal("", a.Game.Prefs.GetString(a.Prefixo + "CHALLENGE_Rel"));
        Assert.Equal(0, a.Game.Prefs.GetInt(a.Prefixo + "CHALLENGE_Comp1"));
    }

    [Fact]
    public void The_scene_is_built_from_the_definition_with_the_presets_applied_and_its_own_settings_over_them()
    {
        // Two questions in one turn from a pool of three, so the scene must show two cards while
        // the pool keeps all three answers.
        var d = Definicao(perguntas: new JsonObject { ["QuantTurno"] = 1, ["QuantDePerguntas"] = 2 });
        var a = new AtividadeAutoral("CHALLENGE_49_7", d);
        var vars = VarPadraoObj.De(a.Game)!;

        // From the presets: the mode and the clips played first; from the book: its score scene; from the definition: the counts.
        Assert.Equal(IVarPadrao.TipoJogos.SOMCLICAR, vars.Padrao.TiposJogos);
        Assert.Equal("DICTATION_49_SCORE", vars.Padrao.NomeCenaScore);
        Assert.True(vars.PadraoPerguntas.TocarSomAntes);
        Assert.Equal((2, 1), (vars.PadraoPerguntas.QuantDePerguntas, vars.PadraoPerguntas.QuantTurno));
        // The question preset kept the activity's own questions.
        Assert.Equal(["red", "blue", "green"], vars.PadraoPerguntas.ListaPerguntas.Select(q => q.Resposta));
        // The scene's objects were found and wired: the player, the buttons as the flags say, the hidden animations.
        Assert.Same(a.Game.FindIncludingInactive(CriadorDeObj.Tocador)!.Get<Engine.Audio.AudioSource>(), vars.Padrao.Tocador);
        Assert.True(a.Game.FindIncludingInactive(CriadorDeObj.BtnSom)!.ActiveSelf);
        Assert.False(a.Game.FindIncludingInactive(CriadorDeObj.BtnChecar)!.ActiveSelf);
        Assert.False(vars.Padrao.AnimacaoFinal!.ActiveSelf);
        Assert.False(vars.PadraoPerguntas.AnimacaoFinalResp!.ActiveSelf);
        // Two answer cards arranged under "Respostas", no template copy left with the template's name.
        Assert.Equal(["Resposta0", "Resposta1"], a.Game.FindIncludingInactive(CriadorDeObj.Respostas)!.Children.Select(c => c.Name));
        Assert.Null(a.Game.FindIncludingInactive(CriadorDeObj.ModeloResposta));
        // The number is joined to the text, not added: 49 and "9" give "499", the prefix of the
        // student's keys.
        Assert.Equal(49 + AtividadeAutoral.Aluno, a.Prefixo);
        // The recorder's lesson and type come from the scene name, CHALLENGE_49_7.
        Assert.Equal((7, TipoGame.CHALLENGE), (vars.Owner.Get<gravaDidaticos>()!.Game, vars.Owner.Get<gravaDidaticos>()!.tipoGame));
    }

    [Fact]
    public void Leaving_an_authored_activity_records_nothing_and_goes_back_to_the_world()
    {
        var a = new AtividadeAutoral("CHALLENGE_47_1");
        a.Comeca();
        // One right tap first, so that there is progress which leaving must not record.
        a.Toca();

        a.Driver.Tap(ConstrutorDeAtividade.Voltar);

        Assert.False(a.Aberta);
        Assert.Equal(1, a.MundoAberto);
        Assert.Null(a.AlbumAberto);
        Assert.Equal("", a.Game.Prefs.GetString(a.Prefixo + "CHALLENGE_Rel"));
        Assert.Equal(0, a.Game.Prefs.GetInt(a.Prefixo + "CHALLENGE_Comp1"));
    }

    /// <summary>
    /// Each row holds a change to lay over DefinicaoJson and a fragment of the reason expected. The
    /// first asks for 2 turns of 2, so 4 questions, from a pool of 3. Where only a key is expected,
    /// such as the unknown QuantDePergunta, the message has to name it.
    /// </summary>
    public static TheoryData<string, string> Ruins => new()
    {
        { """{"Perguntas": {"QuantTurno": 2, "QuantDePerguntas": 2}}""", "the pool holds 3 questions for 2 turns of 2" },
        { """{"Perguntas": {"QuantTurno": 0}}""", "QuantTurno must be at least 1" },
        { """{"Perguntas": {"QuantErrosPermitidos": 0}}""", "QuantErrosPermitidos must be at least 1" },
        { """{"Perguntas": {"QuantDePergunta": 2}}""", "QuantDePergunta" },
        { """{"Padrao": {"TiposJogos": "TAP"}}""", "TiposJogos" },
        { """{"Padrao": {"CalculoEscolhido": 7}}""", "CalculoEscolhido" },
        { """{"PresetPerguntas": "nenhum"}""", "no question preset \"nenhum\"" },
        { """{"Cena": "Jogo_47_1"}""", "is not <CHALLENGE|DICTATION>_<book>_<lesson>" },
        { """{"Figurinha": 13}""", "sticker 13" },
        { """{"Padrao": {"NomeCenaScore": "GameScore3"}}""", "is not book 49's score scene \"DICTATION_49_SCORE\"" },
        { """{"Cena": "CHALLENGE_71_1"}""", "book 71 has no sticker album" },
        { """{"PresetPadrao": "digitar", "Perguntas": {"QuantDePerguntas": 2}}""", "a typing activity plays one sentence a turn, not 2" },
        { """{"PresetPadrao": "digitar", "Perguntas": {"QuantDePerguntas": 1}, "ListaPerguntas": [{"Pergunta": "The _ is _", "Resposta": "cat"}]}""", "has 2 gaps for 1 answers" },
        { """{"PresetPadrao": "ligar", "Perguntas": {"QuantDePerguntas": 5}}""", "5 pairs a turn do not fit the screen" },
        { """{"PresetPadrao": "arrastar"}""", "question 0 shows nothing to join or drag onto" },
        { """{"Disposicao": {"Colunas": 6}}""", "6 columns of cards do not fit" },
        { """{"ListaPerguntas": [{"Resposta": "red"}, {"Resposta": "Red"}, {"Resposta": "blue"}]}""", "the answer \"red\" is given twice" },
        { """{"ListaPerguntas": [{"Resposta": "red"}, {"Resposta": " "}, {"Resposta": "blue"}]}""", "question 1 has no answer" },
    };

    [Theory, MemberData(nameof(Ruins))]
    public void A_definition_the_controller_could_not_play_to_a_win_is_refused_with_its_reason(string mudanca, string motivo)
    {
        var json = JsonNode.Parse(DefinicaoJson())!.AsObject();
        foreach (var (chave, valor) in JsonNode.Parse(mudanca)!.AsObject())
        {
            // Objects are merged one level deep, so changing QuantDePerguntas keeps the base's
            // QuantTurno of 1. Anything else, lists included, replaces the old value whole, and a
            // key absent from the base is added.
            if (valor is JsonObject sub && json[chave] is JsonObject alvo)
                foreach (var (k, v) in sub) alvo[k] = v?.DeepClone();
            else json[chave] = valor?.DeepClone();
        }
        var falhas = Falhas(json.ToJsonString());
        Assert.Contains(falhas, f => f.Contains(motivo, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_definition_names_every_reason_at_once_and_builds_no_scene()
    {
        // Has two faults at once, an empty title and no questions, to show that checking goes on
        // after the first one.
        var d = ConstrutorDeAtividade.Le("""{"Cena": "CHALLENGE_47_1", "Titulo": {"Portugues": "", "Ingles": "", "Espanhol": ""}, "PresetPadrao": "toque_tu1", "PresetPerguntas": "ouvir_e_tocar"}""", "teste");
        var falhas = ConstrutorDeAtividade.Confere(d, Predefinicoes.DoApp(), PrefabsDatabase.Padrao());
        Assert.Contains(falhas, f => f.Contains("the pool holds 0", StringComparison.Ordinal));
        Assert.Contains(falhas, f => f.Contains("no title", StringComparison.Ordinal));
        // The same definition is then opened as a scene: the load goes through, but the controller
        // object is missing and the reason is logged after the scene's name.
        var a = new AtividadeAutoral("CHALLENGE_47_1", d);
        Assert.Null(a.Game.FindIncludingInactive(VarPadraoObj.Objeto));
        Assert.Contains("CHALLENGE_47_1: the pool holds 0", a.Game.Log.AllText);
    }

    /// <summary>
    /// Le throws for text it cannot turn into a definition, while Confere returns a list. Both
    /// become a list here, so a row need not say which step refuses it. Other exception types still
    /// fail the test.
    /// </summary>
    private static List<string> Falhas(string json)
    {
        try { return ConstrutorDeAtividade.Confere(ConstrutorDeAtividade.Le(json, "teste"), Predefinicoes.DoApp(), PrefabsDatabase.Padrao()); }
        catch (InvalidOperationException e) { return [e.Message]; }
    }

    /// <summary>
    /// One turn, three different answers and three columns; the number of questions a turn is left
    /// to the preset. Rows in Ruins rely on these values, such as book 49 and the pool of 3.
    /// </summary>
    private static string DefinicaoJson() => """
        {
          "Cena": "CHALLENGE_49_7",
          "Titulo": {"Portugues": "Cores", "Ingles": "Colours", "Espanhol": "Colores"},
          "PresetPadrao": "toque_tu3",
          "PresetPerguntas": "ouvir_e_tocar",
          "Perguntas": {"QuantTurno": 1},
          "ListaPerguntas": [{"Resposta": "red"}, {"Resposta": "blue"}, {"Resposta": "green"}],
          "Disposicao": {"Colunas": 3}
        }
        """;

    private static DefinicaoAtividade Definicao(JsonObject perguntas)
    {
        var d = ConstrutorDeAtividade.Le(DefinicaoJson(), "teste");
        // Replaces the whole Perguntas object, unlike the merge in the refusal test, so the caller
        // must give every count it needs.
        d.Perguntas = perguntas;
        return d;
    }
}
