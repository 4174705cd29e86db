/*
 * Plays the listening quiz in a headless host and checks its score, the course of its rounds, the
 * placing of the right answer and the limit on repeats. The nested Quiz class builds the host,
 * loads the scene and keeps the component and the driver that the tests share. Tests answer
 * through Responde, which waits for the answer buttons to open, finds the right one by its label
 * and taps it or another. They then compare the component's public state with what the scene, the
 * log and the audio show.
 */
using App.Main;
using Engine.Hosting;
using Engine.UI;
using App.Main.ListeningQuiz;

namespace App.Tests.Main.ListeningQuiz;

public sealed class TesteQuizTests
{
    private sealed class Quiz
    {
        public Quiz(int seed = 11)
        {
            Host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = seed });
            Host.Game.Scenes.Register(CenaTeste.Name, CenaTeste.Build);
            Host.Game.Scenes.Load(CenaTeste.Name);
            Driver = new GameDriver(Host);
            // One step runs between loading the scene and looking the component up, so the lookup
            // comes after the scene's first frame.
            Driver.Step();
            Componente = Host.Game.FindComponent<teste>()!;
        }

        public HeadlessHost Host { get; }
        public GameDriver Driver { get; }
        public teste Componente { get; }

        /// <summary>
        /// One closed button is enough to make this false, so a false value does not show that all
        /// of them are closed.
        /// </summary>
        public bool Liberado => Componente.GuardaBotao.All(b => b.ActiveSelf && b.Get<Button>()!.Interactable);

        public void EsperaLiberar() => Driver.WaitUntil(() => Liberado, 5, "the answer buttons");

        /// <summary>The button that shows the round's right answer.</summary>
        public int BotaoCerto() =>
            Array.FindIndex(Componente.GuardaBotao, b => b.GetInChildren<Label>()!.Text == Componente.RodadaAtual!.RespCorreta);

        public void Responde(bool certo)
        {
            EsperaLiberar();
            // A wrong answer is the button after the right one, wrapping round: with the right
            // answer on button 2, (2 + 1) % 3 taps button 0.
            int botao = certo ? BotaoCerto() : (BotaoCerto() + 1) % 3;
            Driver.Tap("VerificaAcerto_" + botao);
            Driver.Wait(0.1f);
        }
    }

    /// <summary>
    /// The score drops its fraction: seven right answers give 7 * 10 / 8 = 8.75, so 8, and two give
    /// 2.5, so 2. The third W stops the quiz, which is why CWCWW ends with rodada at 5.
    /// </summary>
    [Theory]
    [InlineData("CCCCCCCC", 10, 8)]
    [InlineData("CCCWCCCC", 8, 8)]
    [InlineData("CWCWW", 2, 5)]
    [InlineData("WWW", 0, 3)]
    public void The_score_is_the_right_answers_times_ten_over_eight_and_three_wrong_answers_end_the_quiz(
        string respostas, int pontos, int rodadas)
    {
        var q = new Quiz();
        foreach (var r in respostas) q.Responde(r == 'C');
        q.Driver.Wait(1);

        Assert.True(q.Componente.Acabou);
        Assert.Equal((pontos, rodadas), (q.Componente.pontos, q.Componente.rodada));
        Assert.True(q.Host.Game.Log.Contains($"pontos {pontos}"));
        Assert.DoesNotContain(q.Componente.GuardaBotao, b => b.Get<Button>()!.Interactable);
        Assert.False(q.Host.Game.Find("BtnRepete")!.Get<Button>()!.Interactable);
    }

    [Fact]
    public void Each_round_plays_its_captioned_question_and_shows_its_picture_and_its_three_answers()
    {
        var q = new Quiz();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], q.Componente.SorteiaRodada.Order());
        var vistas = new List<string>();
        for (int i = 0; i < teste.Rodadas; i++)
        {
            // The list grows by one a round, so its count is the index of the round awaited. The
            // caption must be present too, or the check could run before the question starts.
            q.Driver.WaitUntil(() => q.Componente.rodada == vistas.Count && q.Host.Game.Audio.CurrentCaption is not null, 3, "the next question");
            var rodada = q.Componente.RodadaAtual!;
            Assert.False(q.Liberado);
            Assert.Equal(rodada.Pergunta, q.Host.Game.Audio.CurrentCaption);
            q.EsperaLiberar();
            Assert.Same(rodada.Imagem, q.Host.Game.Find("ImagemResp")!.Get<RawImage>()!.Texture);
            // Both sides are sorted because the buttons may hold the answers in a different order
            // from the round's own.
            Assert.Equal(rodada.Resposta.Order(), q.Componente.GuardaBotao.Select(b => b.GetInChildren<Label>()!.Text).Order());
            vistas.Add(rodada.NomeRodada);
            q.Responde(true);
        }
        Assert.Equal(8, vistas.Distinct().Count());
        Assert.Equal(8, q.Host.Game.Audio.PlayLog.Count(p => p.Clip == "acertoTeste"));
    }

    [Fact]
    public void The_right_answer_moves_between_the_buttons_from_round_to_round()
    {
        var q = new Quiz();
        var posicoes = new List<int>();
        for (int i = 0; i < teste.Rodadas; i++)
        {
            q.EsperaLiberar();
            posicoes.Add(q.BotaoCerto());
            q.Responde(true);
        }
        // Two different positions in eight rounds are enough; the test does not ask for an even
        // spread.
        Assert.True(posicoes.Distinct().Count() > 1);
    }

    [Fact]
    public void After_two_repeats_the_repeat_button_waits_for_the_next_round()
    {
        var q = new Quiz();
        var repete = q.Host.Game.Find("BtnRepete")!.Get<Button>()!;
        q.EsperaLiberar();
        Assert.True(repete.Interactable);

        q.Driver.Tap("BtnRepete");
        Assert.False(repete.Interactable);
        // A repeat closes the answers again, so the player has to wait as after the first playing.
        Assert.False(q.Liberado);
        q.EsperaLiberar();
        Assert.True(repete.Interactable);

        q.Driver.Tap("BtnRepete");
        q.EsperaLiberar();
        Assert.False(repete.Interactable);
        Assert.Equal(2, q.Componente.VezesRepete);

        // A wrong answer also moves to the next round, which clears the repeat count but keeps the
        // error count.
        q.Responde(false);
        q.EsperaLiberar();
        Assert.True(repete.Interactable);
        Assert.Equal(0, q.Componente.VezesRepete);
        Assert.Equal(1, q.Componente.erro);
    }
}
