using App.Common;
using App.Main;
using StandInService;
using App.Main.Service;
using App.Common.TweenHelper;

namespace App.Tests.Main.Service;

public sealed class ReachabilityTests
{
    /// <summary>
    /// A null fault leaves the page answering normally; an error status and a dropped connection
    /// both have to count as offline.
    /// </summary>
    public static TheoryData<Fault?, bool> Pages => new()
    {
        { null, true },
        { Fault.Status(503), false },
        { Fault.Drop(), false },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_probe_reports_once_and_takes_its_overlay_down(Fault? fault, bool online)
    {
        using var game = TestGame.Start();
        if (fault is not null) game.Service.Faults.Set(StandInServer.ReachabilityPath, fault);
        var host = game.Driver.Object("controle").Get<IQormTween>()!;
        var overlay = game.Game.FindIncludingInactive("TelaLoad")!;
        var answers = new List<bool>();

        game.Game.Service.checkInternetConnection(host, answers.Add, overlay, logResult: true);
        Assert.True(overlay.ActiveSelf);
        game.WaitUntil(() => answers.Count > 0, 10, "the probe");
        // Waits on after the first answer, so that a second report would show up in the list
        // compared below.
        game.Wait(0.2f);

        Assert.Equal([online], answers);
        Assert.False(overlay.ActiveSelf);
        Assert.True(game.Game.Log.Contains(online ? "COM INTERNET====" : "SEM INTERNET===="));
    }

    [Theory]
    [InlineData(0, "Para visualizar as informações o dispositivo deve estar conectado à internet.")]
    [InlineData(1, "To view the information the device must be connected to the internet.")]
    [InlineData(4, "Para ver la información, el dispositivo debe estar conectado a Internet.")]
    public void The_offline_notice_speaks_the_stored_language(int language, string text) =>
        Assert.Equal(text, ServiceClient.OfflineNotice.Em(language));
}
