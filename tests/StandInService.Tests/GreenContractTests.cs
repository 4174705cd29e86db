/*
 * Checks the commands that store and read a list of flags, "S" or "N" joined by "|", under the
 * name sent as prop. Each test case runs on a harness started in InitializeAsync, and the first
 * test depends on no other case having written its list.
 */
namespace StandInService.Tests;

public sealed class GreenContractTests : IAsyncLifetime
{
    private const string Cha = "atvCompletadasCha_1001_76";
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    [Fact]
    public async Task A_list_never_written_answers_as_many_N_as_asked_and_a_written_one_comes_back()
    {
        // The length comes from totalLicao, since nothing is stored yet.
        Assert.Equal("N|N|N|N|N|N|N|N|N|N", await _standIn.Answer("pegaAtividades", ("prop", Cha), ("totalLicao", "10")));

        Assert.Equal("1", await _standIn.Answer("grava_atividades", ("prop", Cha), ("valor", "S|N|S|N|N|N|N|N|N|N")));

        Assert.Equal("S|N|S|N|N|N|N|N|N|N", await _standIn.Answer("pegaAtividades", ("prop", Cha), ("totalLicao", "10")));
        // Another name with the same numbers is still unwritten, so lists are kept apart by their
        // whole name.
        Assert.Equal("N|N|N|N|N|N|N|N|N|N", await _standIn.Answer("pegaAtividades", ("prop", "atvCompletadasDic_1001_76"), ("totalLicao", "10")));
    }

    [Fact]
    public async Task A_flag_once_S_stays_S_when_a_device_sends_an_older_list()
    {
        await _standIn.Answer("grava_atividades", ("prop", Cha), ("valor", "S|S|N|N|N|N|N|N|N|N"));
        await _standIn.Answer("grava_atividades", ("prop", Cha), ("valor", "N|N|N|S|N|N|N|N|N|N"));

        // Lists merge position by position: 1 and 2 keep their "S" and 4 gains one.
        Assert.Equal("S|S|N|S|N|N|N|N|N|N", await _standIn.Answer("pegaAtividades", ("prop", Cha), ("totalLicao", "10")));
    }

    /// <summary>
    /// In turn: a flag other than S or N, an unknown name, a count of zero and no count.
    /// </summary>
    [Theory]
    [InlineData("grava_atividades", "prop=atvCompletadasCha_1001_76&valor=S|X|N")]
    [InlineData("grava_atividades", "prop=somethingElse&valor=S|N")]
    [InlineData("pegaAtividades", "prop=atvCompletadasCha_1001_76&totalLicao=0")]
    [InlineData("pegaAtividades", "prop=atvCompletadasCha_1001_76")]
    public async Task A_request_out_of_form_answers_0(string command, string query)
    {
        var values = query.Split('&').Select(p => p.Split('=')).Select(p => (p[0], p[1])).ToArray();
        Assert.Equal("0", await _standIn.Answer(command, values));
    }
}
