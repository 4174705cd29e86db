using App.MessagesReports.Messages;
using App.MessagesReports.Rankings;
using App.MessagesReports.Report;
using Engine;

namespace App.MessagesReports;

/// <summary>
/// The three online side screens of the logged-in menu as screen templates: "Mensagens", "Rank"
/// and "Relatorio". Registered before the menu's plain stand-ins, which leave a real one in place.
/// </summary>
public static class MessagesReportsScreens
{
    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(CenaMensagens.Nome, CenaMensagens.Monta);
        game.Resources.RegisterTemplate(CenaRank.Nome, CenaRank.Monta);
        game.Resources.RegisterTemplate(CenaRelatorio.Nome, CenaRelatorio.Monta);
    }
}
