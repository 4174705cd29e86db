/*
 * Plays the word, ordering and animal parts by dragging their pieces on a headless host. Cadeia
 * puts a tap part in front and passes it in its constructor, so a test starts on the first given
 * part with a tally of one right. A pass of the part under test therefore reads (2, 0) and a
 * failure (1, 1). The tests compare that tally, kept in Game.Prefs, with the part's own acerto and
 * erro, and tell which part is on by whether its Controle object is active.
 */
using System.Numerics;
using App.Common.Language;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

public sealed class PartesDeEncaixe6Tests
{
    /// <summary>A chain with a tap part first, to be passed at once, and the given parts after it.</summary>
    private sealed class Cadeia
    {
        /// <summary>
        /// The tap on "Passa" answers the first part right, and the 2.2 s wait covers its
        /// hand-over; without it the given part would not yet be on when the test looks for its
        /// pieces.
        /// </summary>
        public Cadeia(params CenaDaCadeia.Parte[] partes)
        {
            Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } });
            Driver = new GameDriver(Host);
            var primeira = new CenaDaCadeia.Parte("inicio", new Texto3("a", "a", "a"), m =>
            {
                var p = m.Area.Add<ParteDeToque>();
                p.PrimeiraDaCadeia = true;
                var b = m.Area.Button("Passa", "yes");
                b.OnClick.AddListener(() => p.Responde(true), "Passa");
                return p;
            });
            Game.Scenes.Register("CHALLENGE_51_6", s => CenaDaCadeia.Monta(s, 51, [primeira, .. partes]));
            Game.Scenes.Load("CHALLENGE_51_6");
            Host.Step(2);
            Driver.Tap("Passa");
            Driver.Wait(2.2f);
        }

        public HeadlessHost Host { get; }
        public GameDriver Driver { get; }
        public Game Game => Host.Game;
        public int Acertos => Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc);
        public int Erros => Game.Prefs.GetInt(PlacarDaCadeia.errosCalc);
        public T Parte<T>() where T : Component => Game.FindComponent<T>()!;

        /// <summary>
        /// A word names both its piece and its picture, so the component picks out the piece here
        /// and the tag picks out the picture in Casa. Both take active objects alone and throw when
        /// none matches.
        /// </summary>
        public SceneObject Peca<T>(string nome) where T : Component =>
            Game.Scenes.Loaded.SelectMany(s => s.AllObjects()).First(o => o.Name == nome && o.Get<T>() != null && o.ActiveInHierarchy);

        public SceneObject Casa(string nome) =>
            Game.Scenes.Loaded.SelectMany(s => s.AllObjects()).First(o => o.Name == nome && o.Tag == PecaDeEncaixe6.TagDaCasa && o.ActiveInHierarchy);

        /// <summary>
        /// The default wait lets a drop settle before the next move; a shorter espera lets a test
        /// act while the part is still handing over.
        /// </summary>
        public void Arrasta(SceneObject peca, Vector2 para, float espera = 1.2f)
        {
            Driver.DragPoints(Driver.TapPointOf(peca), para);
            Driver.Wait(espera);
        }

        public void Arrasta(SceneObject peca, SceneObject casa, float espera = 1.2f) => Arrasta(peca, Driver.TapPointOf(casa), espera);

        public int Toques(string clipe) => Game.Audio.PlayLog.Count(p => p.Clip == clipe);
    }

    [Fact]
    public void Fourteen_words_on_their_pictures_pass_the_word_part_after_the_applause()
    {
        var c = new Cadeia(PartesDeEncaixe6.Palavras6(), PartesDeEncaixe6.Ordem6(), PartesDeEncaixe6.Animais6());
        var parte = c.Parte<Game6_pt9>();
        foreach (var w in PartesDeEncaixe6.PalavrasDoEncaixe)
        {
            // The picture is fetched before the drag because a right drop hides it and renames it,
            // "cat" to "catColisor", after which Casa would not find it.
            var casa = c.Casa(w);
            c.Arrasta(c.Peca<Drag_Game6_pt9>(w), casa);
            Assert.False(casa.ActiveSelf);
            Assert.Equal(w + "Colisor", casa.Name);
            Assert.True(c.Game.FindIncludingInactive(w + "Feito")!.ActiveSelf);
        }
        Assert.Equal(14, parte.acerto);
        Assert.Equal(1, c.Toques(Game6_pt9.Aplausos));
        // The tap part before it was passed too.
        Assert.Equal((2, 0), (c.Acertos, c.Erros));
        c.Driver.Wait(3f);
        Assert.False(c.Driver.IsActive(Drag_Game6_pt9.Controle));
        Assert.True(c.Driver.IsActive(Drag_game6_pt11.Controle));
        Assert.Equal((2, 0), (c.Acertos, c.Erros));
    }

    [Fact]
    public void Misplaced_words_fail_the_word_part_at_the_third_and_a_word_let_go_over_two_pictures_is_one_answer()
    {
        var c = new Cadeia(PartesDeEncaixe6.Palavras6(), PartesDeEncaixe6.Animais6());
        var parte = c.Parte<Game6_pt9>();
        var peca = c.Peca<Drag_Game6_pt9>("cat");
        var casa0 = peca.Position;

        // Away from every picture: nothing, and back home.
        c.Arrasta(peca, new Vector2(640, 660));
        Assert.Equal((0, 0), (parte.acerto, parte.erro));
        Assert.Equal(casa0, peca.Position);

        // Half on "dog" and half on "sun": one wrong answer, and back home.
        var entre = (c.Driver.TapPointOf(c.Casa("dog")) + c.Driver.TapPointOf(c.Casa("sun"))) / 2;
        c.Arrasta(peca, entre);
        Assert.Equal((0, 1), (parte.acerto, parte.erro));
        Assert.Equal(casa0, peca.Position);

        c.Arrasta(peca, c.Casa("dog"));
        Assert.Equal(0, c.Erros);
        // Third wrong drop after the one between two pictures and the one on "dog": only now does
        // the tally gain its error. The 0.1 s wait keeps the part on for a fourth drop.
        c.Arrasta(peca, c.Casa("hat"), espera: 0.1f);
        Assert.Equal((0, 3), (parte.acerto, parte.erro));
        Assert.Equal((1, 1), (c.Acertos, c.Erros));
        // A fourth during the hand-over changes nothing.
        c.Arrasta(peca, c.Casa("bus"));
        Assert.Equal((1, 1), (c.Acertos, c.Erros));
        Assert.True(c.Driver.IsActive(Drag_game6_pt10.Controle));
    }

    [Fact]
    public void The_last_part_takes_no_picture_while_its_question_sounds_and_tallies_once_at_its_fourth()
    {
        var c = new Cadeia(PartesDeEncaixe6.Animais6());
        var parte = c.Parte<Game6_pt10>();
        // The question has already sounded by now; ask it again and try a picture meanwhile.
        parte.ClickAudio();
        // One step is enough for the question to be sounding; a right answer given now must leave
        // acerto at 0, and the 3 s wait below lets the sound end before the real drags.
        c.Host.Step();
        Assert.True(parte.audioTocando);
        Assert.False(c.Game.FindIncludingInactive("ClickAudio")!.Get<Button>()!.Interactable);
        parte.ConfereAcerto(true);
        Assert.Equal(0, parte.acerto);
        c.Driver.Wait(3f);

        foreach (var w in PartesDeEncaixe6.Animais) c.Arrasta(c.Peca<Drag_game6_pt10>(w), c.Casa(w));
        Assert.Equal((2, 0), (c.Acertos, c.Erros));
        Assert.True(c.Driver.IsActive("painelScore"));
        Assert.Equal("100%", c.Driver.TextOf("pcent"));
        Assert.True(c.Driver.IsActive(Drag_game6_pt10.Controle));
        // No part follows, so this one stays on under the score panel and can still be called; the
        // late wrong answer must not reach the tally.
        parte.ConfereAcerto(false);
        Assert.Equal((2, 0), (c.Acertos, c.Erros));
    }

    [Fact]
    public void Cards_go_back_from_empty_space_swap_on_one_another_and_pass_the_ordering_part_once_in_order()
    {
        var c = new Cadeia(PartesDeEncaixe6.Ordem6(), PartesDeEncaixe6.Animais6());
        var parte = c.Parte<Game6_pt11>();
        Assert.False(parte.Resolvido);
        var cartoes = parte.grupos.Select(g => g!).ToArray();
        var antes = cartoes[0].Position;
        c.Arrasta(cartoes[0], new Vector2(640, 650), 0.2f);
        Assert.Equal(antes, cartoes[0].Position);

        // Put each card in its place by swapping it with the one standing there.
        for (int i = 0; i < cartoes.Length && !parte.Resolvido; i++)
        {
            // cartoes[i] belongs at Arranjo[i], so each swap settles place i without moving the
            // earlier ones. With cards C, A, B standing in places 0, 1, 2, A dragged onto C gives
            // A, C, B, then B dragged onto C gives A, B, C; Resolvido ends the loop before a
            // further drag.
            var alvo = parte.Arranjo[i];
            var la = cartoes.First(k => Vector3.Distance(k.LocalPosition, alvo) < 1);
            if (la == cartoes[i]) continue;
            var deLa = la.Position;
            c.Arrasta(cartoes[i], la, 0.2f);
            Assert.Equal(deLa, cartoes[i].Position);
        }
        Assert.True(parte.Resolvido);
        Assert.Equal(1, parte.acerto);
        // The waiting backdrop covers the hand-over, which is over 3.2 s later.
        Assert.True(c.Driver.IsActive(CenaDaCadeia.FundoEspera));
        c.Driver.Wait(3.2f);
        Assert.True(c.Driver.IsActive(Drag_game6_pt10.Controle));
        Assert.Equal((2, 0), (c.Acertos, c.Erros));
    }

    [Fact]
    public void The_ordering_part_never_starts_solved_even_when_shuffling_cannot_help()
    {
        var c = new Cadeia(PartesDeEncaixe6.Ordem6(), PartesDeEncaixe6.Animais6());
        var parte = c.Parte<Game6_pt11>();
        // Put it back in order and start again: the start check must unsettle it within its bound.
        for (int i = 0; i < parte.grupos.Length; i++) parte.grupos[i]!.LocalPosition = parte.Arranjo[i];
        // No step runs between this call and the assertion, so the call itself must leave the
        // cards unsolved.
        parte.testaAcertoInicio();
        Assert.False(parte.Resolvido);
    }
}
