/*
 * Drives the on-screen keyboard by tapping its keys and reading back the letter boxes. Keyboard
 * tests start from a Mesa, lay out boxes with Palavra, point the static Teclado.Texto at the
 * target field and press keys through Tecla. Because Teclado's state is static, the Mesa must be
 * made before Texto is set: its constructor clears it. The remaining tests put MaskedInput or
 * InputComMascara on a plain Playground and check date formatting, logging and placeholder
 * stripping.
 */
using App.Common;
using Engine;
using Engine.Hosting;
using Engine.UI;
using App.Common.Keyboard;

namespace App.Tests.Common.Keyboard;

/// <summary>The on-screen keyboard, the letter boxes and the small input widgets.</summary>
public sealed class TecladoTests
{
    /// <summary>
    /// Teclado's static fields outlive a test, so they are reset before the playground and keyboard
    /// are built. Otherwise a target or registered keyboard from an earlier Mesa, even one in the
    /// same test, would leak into this one.
    /// </summary>
    private sealed class Mesa
    {
        public Mesa()
        {
            Teclado.Texto = null;
            Teclado.tec = null;
            Teclado.aberto = false;
            Teclado.clicado = false;
            P = new Playground();
            Funcoes = TecladoTela.Monta(P.Canvas);
            Driver = new GameDriver(P.Host);
            Driver.Tap("Tecladinho");
        }

        public Playground P { get; }
        public TecladoFuncoes Funcoes { get; }
        public GameDriver Driver { get; }

        /// <summary>
        /// Boxes are numbered upwards from primeira, and "_" stands for an empty one. The height
        /// depends on how many children the canvas has at the time of the call, 100 lower for each,
        /// so words added later do not cover earlier ones.
        /// </summary>
        public IReadOnlyList<InputField> Palavra(string nome, int primeira, params string[] letras)
        {
            var caixas = TecladoTela.CaixasDeLetras(P.Canvas, nome, primeira, letras.Length, y: 250 - 100 * P.Canvas.ChildCount);
            for (int i = 0; i < letras.Length; i++) caixas[i].Text = letras[i];
            return caixas;
        }

        /// <summary>Presses the key that shows this caption.</summary>
        public void Tecla(string legenda)
        {
            // The key is found by the caption it shows now, so after a case switch the same key
            // has to be asked for as "O" instead of "o". First throws when no key shows the
            // caption, which fails the test at once.
            var tecla = Funcoes.Owner.SelfAndDescendants()
                .First(o => o.Get<Button>() != null && o.Find("Text")?.Get<Label>()?.Text == legenda);
            Driver.Tap(tecla.Name);
        }
    }

    [Fact]
    public void A_key_in_a_filled_box_replaces_its_letter_in_upper_case_and_moves_on_to_the_next_empty_box()
    {
        var m = new Mesa();
        var caixas = m.Palavra("gato", 1, "X", "_", "_", "_");
        Teclado.Texto = caixas[0];

        m.Tecla("g");

        Assert.Equal(["G", "_", "_", "_"], caixas.Select(c => c.Text));
        Assert.Same(caixas[1], Teclado.Texto);
        Assert.True(caixas[1].IsFocused);
        m.Tecla("a");
        m.Tecla("t");
        m.Tecla("o");
        Assert.Equal(["G", "A", "T", "O"], caixas.Select(c => c.Text));
    }

    /// <summary>
    /// In "sol" the boxes are 3, 4 and 5; 4 holds "B", so typing in 3 moves on to 5. In the second
    /// part nothing qualifies: box 10 belongs to another word and box 19 is 16 numbers after box 3,
    /// so the target stays where it was.
    /// </summary>
    [Fact]
    public void A_jump_skips_filled_boxes_and_stays_inside_its_word_and_fifteen_numbers()
    {
        var m = new Mesa();
        var palavra = m.Palavra("sol", 3, "_", "B", "_");
        Teclado.Texto = palavra[0];
        m.Tecla("s");
        Assert.Same(palavra[2], Teclado.Texto);

        var m2 = new Mesa();
        var longe = m2.Palavra("longe", 3, "_");
        var outra = m2.Palavra("outra", 10, "_");
        var fim = TecladoTela.CaixasDeLetras(longe[0].Owner.Parent!, "x", 19, 1)[0];
        // Making it a sibling of box 3 puts it in the same word, so only the distance in numbers
        // can rule it out.
        fim.Owner.SetParent(longe[0].Owner.Parent, keepWorldPosition: false);
        fim.Text = "_";
        Teclado.Texto = longe[0];
        m2.Tecla("l");

        Assert.Same(longe[0], Teclado.Texto);
        Assert.Equal(("L", "_", "_"), (longe[0].Text, outra[0].Text, fim.Text));
    }

    /// <summary>
    /// Box 2 goes back to "_", but box 1 becomes an empty string. The second delete must leave box
    /// 2 alone.
    /// </summary>
    [Fact]
    public void Delete_empties_a_box_back_to_the_placeholder_except_box_1_which_stays_empty()
    {
        var m = new Mesa();
        var caixas = m.Palavra("ab", 1, "A", "B");

        Teclado.Texto = caixas[1];
        m.Tecla(TecladoFuncoes.Apagar);
        Assert.Equal("_", caixas[1].Text);

        Teclado.Texto = caixas[0];
        m.Tecla(TecladoFuncoes.Apagar);
        Assert.Equal(("", "_"), (caixas[0].Text, caixas[1].Text));
    }

    /// <summary>
    /// Stepping back from box 3 selects box 2 and also empties it to "_". Box 1 has no predecessor,
    /// so the target remains box 2, which is then the only empty box and the one
    /// SelecionaPrimeiroVazio returns.
    /// </summary>
    [Fact]
    public void Going_back_reaches_the_previous_box_of_the_word_and_from_box_1_does_nothing()
    {
        var m = new Mesa();
        var caixas = m.Palavra("mar", 1, "M", "A", "R");
        Teclado.Texto = caixas[2];

        caixas[2].Owner.Get<PulaInput>()!.teclaTabContrario();
        Assert.Same(caixas[1], Teclado.Texto);
        Assert.Equal(["M", "_", "R"], caixas.Select(c => c.Text));

        caixas[0].Owner.Get<PulaInput>()!.teclaTabContrario();
        Assert.Same(caixas[1], Teclado.Texto);
        Assert.Equal("M", caixas[0].Text);
        Assert.Same(caixas[1], caixas[0].Owner.Get<PulaInput>()!.SelecionaPrimeiroVazio());
    }

    [Fact]
    public void The_case_key_switches_the_captions_and_twice_restores_them()
    {
        var m = new Mesa();
        var campo = m.P.Canvas.InputField("frase");
        campo.At(0, 300, 400, 60);
        Teclado.Texto = campo;
        // Joins the captions of keys t0 to t35, ten digits followed by 26 letters, so one string
        // comparison covers the whole layout.
        string Legendas() => string.Concat(Enumerable.Range(0, 36).Select(i => m.P.Game.Find("t" + i)!.Find("Text")!.Get<Label>()!.Text));

        var antes = Legendas();
        m.Tecla(TecladoFuncoes.Maiusculas);
        Assert.Equal("0123456789QWERTYUIOPASDFGHJKLZXCVBNM", Legendas());
        m.Tecla("O");
        m.Tecla(TecladoFuncoes.Espaco);
        m.Tecla(TecladoFuncoes.Maiusculas);
        m.Tecla("k");
        m.Tecla("7");

        Assert.Equal(antes, Legendas());
        Assert.Equal("O k7", campo.Text);
    }

    [Fact]
    public void The_close_key_removes_only_a_registered_keyboard()
    {
        var m = new Mesa();
        // Mesa left Teclado.tec null, so this press has no registered keyboard to remove.
        m.Tecla(TecladoFuncoes.Fechar);
        Assert.True(m.Funcoes.IsAlive);

        Teclado.tec = m.Funcoes.Owner;
        Teclado.aberto = true;
        m.Tecla(TecladoFuncoes.Fechar);
        m.Driver.Step();

        Assert.False(m.Funcoes.Owner.IsAlive);
        Assert.False(Teclado.aberto);
    }

    /// <summary>
    /// A key press spares the keyboard for one check only. The first VejaClique follows the "q" and
    /// keeps it open; the second has no touch before it and closes it. The waits let each check
    /// finish before the result is read.
    /// </summary>
    [Fact]
    public void The_focus_check_closes_the_keyboard_only_after_a_touch_that_left_every_field_and_key()
    {
        var m = new Mesa();
        Teclado.tec = m.Funcoes.Owner;
        var qorm = m.P.Controller.Add<TecladoQorm>();

        m.Tecla("q");
        qorm.VejaClique();
        m.Driver.Wait(0.3f);
        Assert.True(m.Funcoes.Owner.IsAlive);

        qorm.VejaClique();
        m.Driver.Wait(0.3f);
        Assert.False(m.Funcoes.Owner.IsAlive);
    }

    [Fact]
    public void Keys_without_a_target_field_do_nothing()
    {
        var m = new Mesa();
        var caixa = m.Palavra("z", 1, "_")[0];
        Teclado.Texto = caixa;
        // Texto still refers to the destroyed field here, a different case from the null target
        // tried further down. In both, the key press must still set clicado.
        m.P.Game.Destroy(caixa.Owner);
        m.Driver.Step();

        m.Tecla("z");
        m.Tecla(TecladoFuncoes.Apagar);
        Teclado.Texto = null;
        m.Tecla("z");

        Assert.DoesNotContain("failed", m.P.Game.Log.AllText);
        Assert.True(Teclado.clicado);
    }

    /// <summary>
    /// The first run of eight digits is cut as 2, 2 and 4, so 12052015 gives 12/05/2015, and
    /// whatever surrounds it is dropped, including a ninth digit. Text without such a run stays as
    /// it is: seven digits are too few, and a finished date has at most four in a row.
    /// </summary>
    [Theory]
    [InlineData("12052015", "12/05/2015")]
    [InlineData("1205201", "1205201")]
    [InlineData("dia 12052015", "12/05/2015")]
    [InlineData("120520159", "12/05/2015")]
    [InlineData("12052015 ok", "12/05/2015")]
    [InlineData("12/05/2015", "12/05/2015")]
    public void Eight_digits_in_a_row_become_a_date(string digitado, string mostrado)
    {
        var p = new Playground();
        var campo = p.Canvas.InputField("data");
        MaskedInput.Em(campo);

        campo.Text = digitado;

        Assert.Equal(mostrado, campo.Text);
    }

    [Fact]
    public void Typing_eight_digits_one_by_one_formats_the_date_at_the_eighth()
    {
        var p = new Playground();
        var campo = p.Canvas.InputField("data");
        campo.At(0, 0, 300, 60);
        MaskedInput.Em(campo);
        var driver = new GameDriver(p.Host);

        driver.Type("data", "1205201");
        Assert.Equal("1205201", campo.Text);
        // Typing adds to the seven digits already there, so this one completes the run of eight.
        driver.Type("data", "5");
        Assert.Equal("12/05/2015", campo.Text);
    }

    [Fact]
    public void The_mask_field_logs_each_typed_character_beside_the_mask_and_strips_the_placeholders()
    {
        var p = new Playground();
        var campo = p.Canvas.InputField("mascarado");
        campo.Text = "__/__";
        var mascara = campo.Owner.Add<InputComMascara>();
        // The component takes its mask from the field's text during this frame, so "__/__" has to
        // be in place before it and the typed text must come after.
        p.Host.Step();

        campo.Text = "1x/__";
        mascara.Digitou();

        Assert.Equal("__/__", mascara.mascara);
        Assert.Equal("1x/__", mascara.textoAgora);
        // Characters are paired with the mask by position: "1" and "x" fall on "_", and the slash
        // on the slash. limpa then removes the remaining "_", turning "1x/__" into "1x/".
        Assert.True(p.Game.Log.Contains("1---_"));
        Assert.True(p.Game.Log.Contains("x---_"));
        Assert.True(p.Game.Log.Contains("/---/"));
        Assert.Equal("1x/", mascara.limpa());
    }

    [Fact]
    public void The_mask_field_never_logs_what_is_typed_into_a_password()
    {
        var p = new Playground();
        var campo = p.Canvas.InputField("senha", masked: true);
        var mascara = campo.Owner.Add<InputComMascara>();
        p.Host.Step();

        campo.Text = "Zq9#segredo";
        mascara.Digitou();

        Assert.DoesNotContain("Zq9", p.Game.Log.AllText);
        Assert.DoesNotContain("segredo", p.Game.Log.AllText);
        // The separator's absence shows that not even single characters were logged, which a
        // search for whole words would miss.
        Assert.DoesNotContain("---", p.Game.Log.AllText);
    }

    [Fact]
    public void The_mask_component_without_a_field_says_so_and_does_nothing()
    {
        var p = new Playground();
        // The controller object carries no InputField, so the component has to cope with a missing
        // field in its first frame, in Digitou and in limpa.
        var mascara = p.Controller.Add<InputComMascara>();
        p.Host.Step();

        mascara.Digitou();

        Assert.True(p.Game.Log.Contains("Componente sem InputField"));
        Assert.Equal("", mascara.limpa());
    }
}
