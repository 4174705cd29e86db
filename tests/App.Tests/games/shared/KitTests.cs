/*
 * Checks the small helpers that the games share: reading a number or final digit from a name,
 * ending a game once, and stepping through rounds. The name and finish tests each build a fresh
 * Playground, so no log or finish state passes between them, while the round tests need only a
 * Rodadas. Marcador is an empty component that gives Kit.Termina something to be called from.
 */
using App.Games.Shared;
using App.Tests.Common;
using Engine;

namespace App.Tests.Games.Shared;

public class KitTests
{
    [Theory]
    [InlineData("colisor4", "colisor", 4)]
    [InlineData("colisor12", "colisor", 12)]
    [InlineData("colisor", "colisor", null)]
    [InlineData("colisorA", "colisor", null)]
    [InlineData("colisor-3", "colisor", null)]
    [InlineData("slot4", "colisor", null)]
    [InlineData(null, "colisor", null)]
    public void A_name_without_its_number_is_a_logged_miss_not_an_exception(string? nome, string prefixo, int? esperado)
    {
        // Expected misses are "colisor" (nothing after the prefix), "colisorA", "colisor-3" (a
        // sign is no digit), "slot4" (other prefix) and null. Each must return null and leave a
        // log line.
        var p = new Playground();
        Assert.Equal(esperado, Kit.Numero(p.Game, nome, prefixo));
        if (esperado is null) Assert.Contains("não traz o número", p.Game.Log.AllText);
    }

    [Theory]
    [InlineData("som_barco3", 3)]
    [InlineData("word9", 9)]
    [InlineData("word", null)]
    [InlineData("", null)]
    public void The_last_digit_of_a_clip_name_is_read_or_missed(string nome, int? esperado)
    {
        var p = new Playground();
        Assert.Equal(esperado, Kit.DigitoFinal(p.Game, nome));
    }

    [Fact]
    public void Two_answers_racing_to_the_end_finish_the_game_once()
    {
        var p = new Playground();
        var a = p.Controller.Add<Marcador>();
        // Placed on a different object from the first marker, so the calls below show that the
        // finish is shared by the scene and not kept per component.
        var b = p.Canvas.Add<Marcador>();
        int chamadas = 0;
        Assert.True(Kit.Termina(a, () => chamadas++));
        Assert.False(Kit.Termina(b, () => chamadas++));
        Assert.False(Kit.Termina(a, () => chamadas++));
        Assert.Equal(1, chamadas);
        Assert.True(Kit.Terminou(b));
    }

    [Fact]
    public void A_new_load_of_the_same_game_scene_can_finish_again()
    {
        var p = new Playground();
        int chamadas = 0;
        Kit.Termina(p.Controller.Add<Marcador>(), () => chamadas++);
        p.Game.Scenes.Load("playground");
        // Lets the reloaded scene take its place before a marker is added to it.
        p.Host.Step();
        var novo = p.Game.Instantiate("controle2", _ => { }).Add<Marcador>();
        Assert.True(Kit.Termina(novo, () => chamadas++));
        Assert.Equal(2, chamadas);
    }

    [Fact]
    public void Rounds_move_only_on_a_right_answer_and_match_nothing_once_done()
    {
        var r = new Rodadas(3);
        Assert.Equal(new[] { 0, 1, 2 }, r.Ordem);
        Assert.False(r.Certo(1));
        // A right answer does not move the round by itself; Avanca does, as the next call shows.
        Assert.True(r.Certo(0));
        Assert.True(r.Avanca());
        Assert.True(r.Avanca());
        // With three rounds the first two advances return true. The third returns false but still
        // moves Indice to 3, where Atual reads -1 and further calls change nothing.
        Assert.False(r.Avanca());
        Assert.True(r.Acabou);
        Assert.Equal(-1, r.Atual);
        Assert.False(r.Certo(2));
        Assert.False(r.Avanca());
        Assert.Equal(3, r.Indice);
    }

    [Fact]
    public void The_shuffle_keeps_every_round_once()
    {
        var r = new Rodadas(8, primeiro: 1);
        r.Embaralha();
        // Sorting before comparing exposes a lost or repeated round, whatever order the shuffle
        // gave.
        Assert.Equal(Enumerable.Range(1, 8), r.Ordem.Order());
    }

    private sealed class Marcador : Component;
}
