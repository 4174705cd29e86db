using StandInService;

namespace StandInService.Tests;

public sealed class RequestLogTests : IAsyncLifetime
{
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    [Theory]
    [InlineData("comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203",
        "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203")]
    [InlineData("comando=login&usuario=aluno.demo&senha=demo%20123", "comando=login&usuario=aluno.demo&senha=***")]
    [InlineData("comando=grava_pin&PIN=4821&nome=a%2Bb", "comando=grava_pin&PIN=***&nome=a%2Bb")]
    public async Task The_log_keeps_each_query_as_it_arrived_still_escaped_with_secrets_masked(string enviada, string registrada)
    {
        await _standIn.RawCommand(enviada);
        Assert.Equal(registrada, _standIn.Server.RequestLog.Last().RawQuery);
    }

    [Fact]
    public async Task Avatar_points_and_level_thresholds_can_be_set_for_a_test()
    {
        _standIn.Server.Data.SetAvatarPoints(DemoAccounts.Student.Id, 1200, 800);
        _standIn.Server.Data.SetStoredSetting("PTS_EVOLUIR_BASE_2", "0");

        var avatar = _standIn.Server.Data.GetAvatarOfUser(DemoAccounts.Student.Id)!;
        Assert.Equal((1200, 800, 2000, 5), (avatar.ChallengePoints, avatar.DictationPoints, avatar.Experience, avatar.Evolution));
        Assert.Equal("0", await _standIn.Answer("select", ("select", "select * from configuracoes"), ("campo", "PTS_EVOLUIR_BASE_2")));
    }
}
