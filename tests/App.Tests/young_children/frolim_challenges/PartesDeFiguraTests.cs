/*
 * Runs each part in a chain on a headless host, tapping objects by name and waiting long enough
 * for the sound or confirmation that a tap starts. An Abre helper or a test builds the Cadeia,
 * which seeds the tally in Game.Prefs, loads the scene and keeps the part's name to find it by.
 * The outcome is read from Contas as (right, wrong), and the end of the part from "fim" or, for a
 * last part, "painelScore" becoming active. Where timing matters, a test taps with a short wait or
 * none and looks before the hand-over is done.
 */
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The listen-and-tap, sound-and-picture and colour parts of the Frolim Challenges, each played in a chain.</summary>
public sealed class PartesDeFiguraTests
{
    private static readonly string[] Seis = ["cat", "dog", "sun", "car", "ball", "tree"];
    /// <summary>
    /// Extends Seis, so indices 0 to 5 name the same pictures in both; Game6_pt1 needs these eight
    /// and refuses the six.
    /// </summary>
    private static readonly string[] Oito = [.. Seis, "fish", "hat"];
    private static readonly PartesDeCores.Tinta[] Tintas = [new("red", new Color(0.9f, 0.2f, 0.2f)), new("blue", new Color(0.2f, 0.4f, 0.9f))];
    /// <summary>
    /// The paint index is the region number modulo 2: region 2 wants paint 0, red, and region 3
    /// wants paint 1, blue.
    /// </summary>
    private static readonly PartesDeCores.Regiao[] Regioes =
        [.. Enumerable.Range(0, 7).Select(i => new PartesDeCores.Regiao($"part {i}: {(i % 2 == 0 ? "red" : "blue")}", i % 2))];

    /// <summary>A chain of one part under test, followed by a tally part named "fim" unless the part is the last itself.</summary>
    private sealed class Cadeia
    {
        public const string Cena = "CHALLENGE_51_3";

        /// <summary>
        /// restos goes into both counts before the load, which tells a part that clears the tally
        /// from one that leaves it alone. With ultima no "fim" is added, since the part under test
        /// closes the chain itself.
        /// </summary>
        public Cadeia(CenaDaCadeia.Parte parte, bool ultima = false, int restos = 0)
        {
            Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } });
            Driver = new GameDriver(Host);
            var partes = new List<CenaDaCadeia.Parte> { parte };
            if (!ultima) partes.Add(new("fim", new Texto3("fim", "end", "fin"), m => m.Area.Add<UltimaDeToque>()));
            Game.Scenes.Register(Cena, s => CenaDaCadeia.Monta(s, 51, partes));
            Game.Prefs.SetInt(PlacarDaCadeia.acertosCalc, restos);
            Game.Prefs.SetInt(PlacarDaCadeia.errosCalc, restos);
            Game.Scenes.Load(Cena);
            Host.Step(2);
            Nome = parte.Nome;
        }

        public HeadlessHost Host { get; }
        public GameDriver Driver { get; }
        public string Nome { get; }
        public Game Game => Host.Game;
        public (int, int) Contas => (Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc), Game.Prefs.GetInt(PlacarDaCadeia.errosCalc));
        /// <summary>
        /// Looks among inactive objects too, so the part can be reached even when it is not the one
        /// showing.
        /// </summary>
        public T Parte<T>() where T : class => Game.FindIncludingInactive(Nome)!.Get<T>()!;
        public bool Ativo(string nome) => Driver.IsActive(nome);
        public int Erros => Game.Audio.PlayLog.Count(p => p.Clip == MolduraDeJogo.SomErro);

        public void Toca(string nome, float espera)
        {
            Driver.Tap(nome);
            Driver.Wait(espera);
        }
    }

    // ---- Listen and tap ----

    public static TheoryData<string> Ouvir => [nameof(Game5_CHA_P1), nameof(Game6_pt1)];

    /// <summary>
    /// Both parts open a chain, so the 9s left here must read (0, 0) once the scene has started.
    /// </summary>
    private static Cadeia AbreOuvir(string classe) => new(classe == nameof(Game5_CHA_P1)
        ? PartesDeOuvir.Game5_CHA_P1(Seis) : PartesDeOuvir.Game6_pt1(Oito), restos: 9);

    /// <summary>
    /// "blockTela" is up before the first question and again after each right answer but the last,
    /// so a new question must be asked before the next picture. A wrong answer leaves the question
    /// open.
    /// </summary>
    private static void Pergunta(Cadeia c) => c.Toca(ParteDeOuvirETocar.BtnSom, 1.4f);

    private static void Responde(Cadeia c, int img) => c.Toca("imgResp" + img, 2.1f);

    [Theory, MemberData(nameof(Ouvir))]
    public void Two_wrong_taps_then_every_picture_found_in_turn_pass_the_first_part(string classe)
    {
        var c = AbreOuvir(classe);
        var p = c.Parte<ParteDeOuvirETocar>();
        Assert.Equal((0, 0), c.Contas);
        Assert.True(c.Ativo("blockTela"));
        Pergunta(c);
        // Question 0 is answered by picture 0, so 1 and 2 are both wrong: one short of the three
        // that fail the part.
        Responde(c, 1);
        Responde(c, 2);
        for (int q = 0; q < p.AcertosParaPassar; q++)
        {
            // guardaIdSom moves on with each right answer, so picture q is the right one for
            // question q.
            Assert.Equal(q, p.guardaIdSom);
            Pergunta(c);
            Assert.Contains(c.Game.Audio.PlayLog, x => x.Clip == p.CaminhoDaPergunta(q));
            Responde(c, q);
            if (q < p.AcertosParaPassar - 1) Assert.True(c.Ativo("blockTela"));
        }
        c.Driver.Wait(0.3f);
        Assert.Equal((1, 0), c.Contas);
        Assert.True(c.Ativo("fim"));
        Assert.False(c.Ativo(c.Nome));
        Assert.False(c.Ativo(CenaDaCadeia.FundoEspera));
    }

    [Theory, MemberData(nameof(Ouvir))]
    public void The_third_wrong_tap_fails_the_first_part_at_once_with_one_more_wrong_sound(string classe)
    {
        var c = AbreOuvir(classe);
        Pergunta(c);
        Responde(c, 3);
        Responde(c, 4);
        // The third wrong tap waits 0.6 s instead of the 2.1 s of Responde, to show that the
        // failure does not wait for the tap's confirmation.
        c.Driver.Tap("imgResp5");
        c.Driver.Wait(0.6f);
        Assert.Equal((0, 1), c.Contas);
        Assert.True(c.Ativo("fim"));
        // The third tap's own confirmation goes with the part; the hand-over sounds the wrong clip in its place.
        Assert.Equal(3, c.Erros);
    }

    [Theory, MemberData(nameof(Ouvir))]
    public void Taps_that_reach_a_passed_part_during_its_hand_over_count_nothing(string classe)
    {
        var c = AbreOuvir(classe);
        var p = c.Parte<ParteDeOuvirETocar>();
        for (int q = 0; q < p.AcertosParaPassar; q++)
        {
            Pergunta(c);
            // The last right picture is tapped with no wait, so that the calls below arrive while
            // the passed part is still handing over.
            if (q < p.AcertosParaPassar - 1) Responde(c, q);
            else c.Driver.Tap("imgResp" + q);
        }
        // Three rounds, because three wrong answers would fail the part if they still counted.
        for (int i = 0; i < 3; i++)
        {
            p.guardaIDImg(0);
            p.TestaAcerto(0);
        }
        c.Driver.Wait(2.2f);
        Assert.Equal((1, 0), c.Contas);
        Assert.True(c.Ativo("fim"));
    }

    [Fact]
    public void A_found_jet_picture_bursts_and_leaves_play()
    {
        var c = AbreOuvir(nameof(Game5_CHA_P1));
        Pergunta(c);
        c.Driver.Tap("imgResp0");
        c.Driver.Wait(1f);
        Assert.True(c.Ativo("explosao"));
        Assert.False(c.Ativo("jato0"));
        // The picture stays in the scene, see-through and closed to taps, so Find still reaches it
        // after its jet is gone.
        var img = c.Game.Find("imgResp0")!;
        Assert.False(img.Get<Button>()!.Interactable);
        Assert.Equal(0f, img.Get<Image>()!.Color.A);
        c.Driver.Wait(1.4f);
        Assert.False(c.Ativo("explosao"));
    }

    [Fact]
    public void A_found_cheese_picture_is_eaten_and_a_second_tap_on_it_is_wrong()
    {
        var c = AbreOuvir(nameof(Game6_pt1));
        Pergunta(c);
        Responde(c, 0);
        c.Driver.Wait(0.5f);
        Assert.True(c.Ativo("queijoComido0"));
        Assert.False(c.Ativo("queijo0"));
        Pergunta(c);
        // The first right answer moved the part on to question 1, so picture 0 is now wrong: one
        // right, one wrong, and still question 1.
        Responde(c, 0);
        var p = c.Parte<Game6_pt1>();
        Assert.Equal((1, 1, 1), (p.acerto, p.erro, p.guardaIdSom));
    }

    [Fact]
    public void A_listen_and_tap_part_with_fewer_pictures_than_right_answers_is_refused()
    {
        // The part's factory throws by itself, before any chain or host exists.
        var e = Assert.Throws<ArgumentException>(() => PartesDeOuvir.Game6_pt1(Seis));
        Assert.Contains("at least 8", e.Message);
    }

    // ---- Sound and picture ----

    private static readonly PartesDePares.Par[] Pares = [new(1, "cat"), new(2, "dog"), new(3, "sun")];

    private static Cadeia AbrePares() => new(PartesDePares.Cha5_part9(Pares));

    /// <summary>
    /// Sound first, then picture; the longer wait lets the sound play out and the shorter one lets
    /// the pair's confirmation end, so that the next pair starts afresh.
    /// </summary>
    private static void Par(Cadeia c, int som, int img)
    {
        c.Toca("som" + som, 2.1f);
        c.Toca("img" + img, 1.1f);
    }

    [Fact]
    public void Three_right_pairs_draw_their_lines_and_pass_once_the_last_clip_has_sounded()
    {
        var c = AbrePares();
        c.Toca("btStart", 0.1f);
        Par(c, 2, 2);
        Assert.True(c.Ativo("linha2"));
        // A picture first and its sound after make a pair too.
        c.Toca("img1", 0.1f);
        c.Toca("som1", 2.1f);
        c.Driver.Wait(1.1f);
        Assert.True(c.Ativo("linha1"));
        c.Toca("som3", 2.1f);
        c.Driver.Tap("img3");
        // Right after the third pair's tap nothing is tallied yet; the pass comes within the next
        // 1.1 s.
        Assert.Equal((0, 0), c.Contas);
        c.Driver.Wait(1.1f);
        Assert.Equal((1, 0), c.Contas);
        Assert.True(c.Ativo("fim"));
    }

    [Fact]
    public void The_third_wrong_pair_fails_at_once_and_a_sound_after_a_sound_only_changes_the_selection()
    {
        var c = AbrePares();
        c.Toca("btStart", 0.1f);
        c.Toca("som1", 2.1f);
        c.Toca("som2", 2.1f);
        var p = c.Parte<Cha5_part9>();
        // A second sound replaces the first as p1 and counts neither way, so the picture tapped
        // next is paired with som2.
        Assert.Equal((0, 0, "som"), (p.contaAcertos, p.contaErros, p.perguntaOuResposta));
        Assert.Equal("som2", p.p1!.Name);
        c.Toca("img3", 1.1f);
        Assert.False(c.Ativo("circ3") || c.Ativo("cont2"));
        Par(c, 1, 2);
        c.Toca("som3", 2.1f);
        // Third wrong pair, after sound 2 with picture 3 and sound 1 with picture 2; the tally and
        // "fim" are checked with no wait at all.
        c.Driver.Tap("img1");
        Assert.Equal((0, 1), c.Contas);
        Assert.True(c.Ativo("fim"));
    }

    /// <summary>
    /// The three ids must be 1, 2 and 3: the rows start at 0, skip 3, and repeat 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 2, 4)]
    [InlineData(1, 1, 2)]
    public void Pairs_whose_ids_do_not_run_from_1_are_refused_when_the_chain_is_put_together(int a, int b, int d)
    {
        var e = Assert.Throws<ArgumentException>(() => PartesDePares.Cha5_part9([new(a, "cat"), new(b, "dog"), new(d, "sun")]));
        Assert.Contains("from 1", e.Message);
    }

    public static TheoryData<string> Voltar => [nameof(Cha5_part9), nameof(Game5_part10)];

    [Theory, MemberData(nameof(Voltar))]
    public void The_back_operation_leaves_by_the_frame_s_close_control(string classe)
    {
        var c = classe == nameof(Cha5_part9) ? AbrePares() : new Cadeia(PartesDePares.Game5_part10(Seis), ultima: true);
        int fechou = 0;
        // The test's own listener counts presses of the frame's close control, so BtnVoltar must
        // press it exactly once.
        c.Game.Find("cenaSeFecha")!.Get<Button>()!.OnClick.AddListener(() => fechou++);
        if (classe == nameof(Cha5_part9)) c.Parte<Cha5_part9>().BtnVoltar();
        else c.Parte<Game5_part10>().BtnVoltar();
        Assert.Equal(1, fechou);
    }

    [Fact]
    public void Six_outlined_pictures_end_the_chain_with_its_tally()
    {
        var c = new Cadeia(PartesDePares.Game5_part10(Seis), ultima: true, restos: 0);
        c.Toca("btStart", 0.1f);
        // Before any sound the current sound is the first one.
        c.Toca("img0", 1.1f);
        for (int id = 1; id < 6; id++)
        {
            c.Toca("som" + id, 1.1f);
            // The last picture gets 0.1 s only, so that the next check falls before the score
            // panel opens; it opens within the 1.1 s that follow.
            c.Toca("img" + id, id < 5 ? 1.1f : 0.1f);
            Assert.False(c.Game.Find("img" + id)!.Get<Button>()!.Interactable);
        }
        Assert.False(c.Ativo("painelScore"));
        c.Driver.Wait(1.1f);
        Assert.True(c.Ativo("painelScore") && c.Ativo("congrat"));
        Assert.Equal("100%", c.Driver.TextOf("pcent"));
        // Counts each outline's own flag, which stays readable even if a parent has been hidden by
        // then.
        Assert.Equal(6, Enumerable.Range(0, 6).Count(i => c.Game.FindIncludingInactive("contorno" + i)!.ActiveSelf));
    }

    [Fact]
    public void The_third_wrong_picture_ends_the_chain_at_once()
    {
        var c = new Cadeia(PartesDePares.Game5_part10(Seis), ultima: true);
        c.Toca("btStart", 0.1f);
        c.Toca("som0", 1.1f);
        c.Toca("img1", 1.1f);
        c.Toca("img2", 1.1f);
        // Sound 0 is still the current one, so pictures 1, 2 and 3 are three wrong answers; the
        // panel must be up on the very tap, with no wait.
        c.Driver.Tap("img3");
        Assert.True(c.Ativo("painelScore") && c.Ativo("tryagain"));
        Assert.Equal((0, 1), c.Contas);
        Assert.Equal("0%", c.Driver.TextOf("pcent"));
    }

    /// <summary>
    /// This part neither clears nor adds to the tally, so the seeded (4, 4) must come out unchanged
    /// whether it is completed or failed.
    /// </summary>
    private static Cadeia AbreLupa() => new(PartesDePares.CHA_3_3_2(Oito), restos: 4);

    [Fact]
    public void Eight_objects_found_with_the_glass_hand_over_without_counting()
    {
        var c = AbreLupa();
        Assert.True(c.Ativo("clickIni"));
        for (int id = 0; id < 8; id++)
        {
            // The name's prefix ends in 2 and the id follows it: "btSomCG20" is the sound of
            // object 0 and "btSomCG27" that of object 7.
            c.Toca("btSomCG2" + id, 1.3f);
            Assert.False(c.Ativo("clickIni"));
            c.Toca("obj" + id, 1.1f);
            Assert.False(c.Game.Find("btSomCG2" + id)!.Get<Button>()!.Interactable);
        }
        Assert.False(c.Ativo("fim"));
        c.Driver.Wait(1f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((4, 4), c.Contas);
    }

    [Fact]
    public void A_wrong_object_stays_broken_until_it_is_found_and_three_wrong_end_the_part()
    {
        var c = AbreLupa();
        c.Toca("btSomCG20", 1.3f);
        // Object 1 under sound 0 is wrong and shows broken; once its own sound is asked, the same
        // object is right and the broken picture gives way to the enlarged one.
        c.Toca("obj1", 1.1f);
        Assert.True(c.Ativo("quebrada1"));
        c.Toca("btSomCG21", 1.3f);
        c.Driver.Tap("obj1");
        c.Driver.Wait(0.2f);
        Assert.False(c.Ativo("quebrada1"));
        Assert.True(c.Ativo("ampliada1"));
        c.Driver.Wait(1f);
        c.Toca("obj2", 1.1f);
        c.Toca("obj3", 1.1f);
        c.Toca("obj4", 0.1f);
        // The part is still on 0.1 s after the last tap; its end comes during the 2 s that follow.
        Assert.False(c.Ativo("fim"));
        c.Driver.Wait(2f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((4, 4), c.Contas);
    }

    // ---- Colours ----

    private static Cadeia AbrePintar() => new(PartesDeCores.Game5_part7(Tintas, Regioes));

    /// <summary>Picks the paint, taps the region and waits out its confirmation.</summary>
    private static void Pinta(Cadeia c, int tinta, int regiao, float espera = 1.1f)
    {
        // The pot must be tapped before the region, because the region takes whichever paint is
        // current.
        c.Toca("lata" + tinta, 0.1f);
        c.Toca("regiao" + regiao, espera);
    }

    [Fact]
    public void Four_regions_painted_right_pass_two_seconds_later_and_later_moves_count_nothing()
    {
        var c = AbrePintar();
        Assert.True(c.Ativo("bloqueiaClick"));
        Pinta(c, 0, 0);
        Assert.Equal(Tintas[0].Cor, c.Game.Find("regiao0")!.Get<Image>()!.Color);
        Pinta(c, 1, 1);
        Pinta(c, 0, 2);
        Pinta(c, 1, 3);
        // The confirmation is over before the hand-over: moves that reach the part then are no second result.
        var p = c.Parte<Game5_part7>();
        for (int i = 0; i < 3; i++) p.acertouErrou(0);
        Assert.False(c.Ativo("fim"));
        // With the 1.1 s already waited after the fourth region this makes 2.1 s, just past the
        // two-second hand-over.
        c.Driver.Wait(1f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((1, 0), c.Contas);
        Assert.True(p.ganhou);
    }

    [Fact]
    public void Three_wrong_moves_fail_two_seconds_later_and_the_no_paint_pot_paints_nothing()
    {
        var c = AbrePintar();
        var p = c.Parte<Game5_part7>();
        Pinta(c, 1, 0);
        // With no paint chosen, region 2 stays white, yet the move is spent: it counts as the
        // second wrong one and the region closes to further taps.
        p.setaCor(Game5_part7.SemTinta);
        c.Toca("regiao2", 1.1f);
        var regiao = c.Game.Find("regiao2")!;
        Assert.Equal(Color.White, regiao.Get<Image>()!.Color);
        Assert.False(regiao.Get<Button>()!.Interactable);
        // Paint 0 on a blue region is the third wrong move. 1.9 s later the part is still on, and
        // 0.2 s more takes it past two seconds.
        Pinta(c, 0, 1, 1.9f);
        Assert.False(c.Ativo("fim"));
        c.Driver.Wait(0.2f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((0, 1), c.Contas);
        Assert.False(p.ganhou);
    }

    /// <summary>
    /// "red" is both the wanted answer and the first of the three, so resposta0 is right and
    /// resposta1 and resposta2 are wrong.
    /// </summary>
    private static Cadeia AbreRevelar() => new(PartesDeCores.Game6_pt7(
        [new("red apple", new Color(0.9f, 0.2f, 0.2f)), new("yellow banana", new Color(0.95f, 0.85f, 0.2f))], ["red", "green", "blue"], "red"));

    [Fact]
    public void The_first_right_answer_passes_and_answers_during_the_hand_over_count_nothing()
    {
        var c = AbreRevelar();
        // The button's name is the index of the colour it reveals: "1" shows cor1 and leaves cor0
        // hidden.
        c.Toca("1", 0.1f);
        Assert.True(c.Ativo("cor1"));
        Assert.False(c.Ativo("cor0"));
        c.Toca("resposta0", 1.1f);
        Assert.True(c.Ativo("circulo"));
        // The confirmation is over and nothing covers the answers until the hand-over.
        var p = c.Parte<Game6_pt7>();
        // TestaAcerto is called directly with three wrong answers, enough to fail a part that was
        // still counting.
        foreach (var errada in new[] { "resposta1", "resposta2", "resposta1" }) p.TestaAcerto(c.Game.Find(errada)!);
        c.Driver.Wait(1f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((1, 0), c.Contas);
    }

    [Fact]
    public void Three_wrong_answers_fail_and_a_button_that_is_no_number_reveals_nothing()
    {
        var c = AbreRevelar();
        var p = c.Parte<Game6_pt7>();
        // The name "resposta1" is not a number, so no colour is picked and clicado stays 0.
        p.ApareceCor(c.Game.Find("resposta1")!);
        Assert.Equal(0, p.clicado);
        c.Toca("resposta1", 1f);
        c.Toca("resposta2", 1f);
        // A wrong answer can be given again and counts again: 1, 2, 1 makes three. The part has
        // handed over 0.6 s later.
        c.Toca("resposta1", 0.6f);
        Assert.True(c.Ativo("fim"));
        Assert.Equal((0, 1), c.Contas);
    }
}
