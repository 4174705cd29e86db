/*
 * Builds the calendar's objects once and wires them to a Calendar component, which fills in the
 * texts and cells later. Monta leaves the captions empty, hands over the buttons, headings and
 * grid, and passes Dia and Fora as the builders that Calendar runs for each cell it draws.
 * Choosing a day and closing both end in the report's FechaCalendario, the close control with an
 * empty text. The canvas is returned inactive, for the caller to show.
 */
using System.Numerics;
using App.Common.SceneKit;
using App.MessagesReports.Report;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Calendar;

/// <summary>
/// The calendar of the report's period fields, on its own canvas above the report: the month with
/// its arrows and year, the weekday headings, the grid of days and a close control that picks nothing.
/// Hidden until a period field opens it.
/// </summary>
public static class CenaCalendario
{
    public const string Nome = "calendario";
    /// <summary>
    /// Shared by the cells, the grid and the headings; a size changed in one place only would put
    /// the headings out of line with their columns.
    /// </summary>
    private const float Celula = 60, Alta = 54, Espaco = 6;
    private static readonly Color CorDia = Color.White, CorHoje = new(0.98f, 0.62f, 0.18f), CorFora = new(0.86f, 0.87f, 0.90f);

    public static SceneObject Monta(SceneObject root, GraficosRelatorios relatorio)
    {
        var tela = root.Game.CreateObject(Nome, root, isInterface: true);
        tela.Add<Canvas>().SortOrder = 52;
        // Also the image whose sprite Calendar replaces when its background is set.
        tela.Add<Image>().Color = new Color(0, 0, 0, 0.45f);
        var c = tela.Add<Calendar>();
        c._GraficosRelatorios = relatorio;
        var cartao = tela.Cartao("CartaoCalendario", 520, 560, Color.White, y: -20);

        c.prevMonth = Seta(cartao, nameof(Calendar.prevMonth), -170, "◀", prev: true, c);
        c.nextMonth = Seta(cartao, nameof(Calendar.nextMonth), 170, "▶", prev: false, c);
        c.currentMonth = Titulo(cartao, nameof(Calendar.currentMonth), 228, 28);
        c.currentYear = Titulo(cartao, nameof(Calendar.currentYear), 192, 22);

        for (int i = 0; i < 7; i++)
        {
            var dia = cartao.Label("Semana" + i, "", 22, Paleta.AzulTitulo);
            dia.Style = FontStyle.Bold;
            dia.Owner.At(X(i), 150, Celula, 30);
            c.diasDiasSemanaText.Add(dia);
        }

        var grade = cartao.Group(nameof(Calendar.DOMContainer));
        // Six rows are the most a month needs: 6 fillers and 31 days make 37 cells, and five rows
        // hold 35.
        grade.At(0, -70, 7 * Celula + 6 * Espaco, 6 * Alta + 5 * Espaco);
        var layout = grade.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(Celula, Alta);
        layout.CellSpacing = new Vector2(Espaco, Espaco);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Seven columns keep each weekday under its heading, as the fillers push day 1 to its own
        // column.
        layout.ConstraintCount = 7;
        c.DOMContainer = grade;
        c.DOM_active = r => Dia(r, CorDia, Ui.TextColor);
        c.DOM_selected = r => Dia(r, CorHoje, Color.White);
        c.DOM_locked = Fora;

        var fecha = cartao.Button("FechaCalendario", "X", color: Paleta.FecharTela, fontSize: 26);
        fecha.Owner.Anchor(Vector2.One, Vector2.One).At(-10, -10, 48, 48);
        // Goes through the same method as a picked day, the empty text standing for no choice.
        fecha.OnClick.AddListener(relatorio.FechaCalendario, "", "FechaCalendario(\"\")");
        tela.SetActive(false);
        return tela;
    }

    /// <summary>
    /// Centres column 3 on zero with a step of 66: column 0 is at -198 and column 6 at 198, the
    /// centres of the grid's 456-wide row.
    /// </summary>
    private static float X(int coluna) => (coluna - 3) * (Celula + Espaco);

    /// <summary>An arrow with the neighbouring month's name as its caption.</summary>
    private static Button Seta(SceneObject cartao, string nome, float x, string seta, bool prev, Calendar c)
    {
        var b = cartao.Button(nome, "", color: Paleta.AzulPalido, fontSize: 16);
        b.Owner.At(x, 228, 150, 44);
        var texto = Botoes.TextoDe(b);
        texto.Color = Paleta.AzulTitulo;
        // The wider inset of 30 changes sides with the arrow, keeping the month's name clear of
        // it.
        texto.Owner.Stretch(prev ? 30 : 6, 4, prev ? 6 : 30, 4);
        var ponta = b.Owner.Label("Seta", seta, 18, Paleta.AzulTitulo, prev ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        ponta.Owner.Stretch(8, 4, 8, 4);
        b.OnClick.AddListener(c.BtnChangeMonth, prev, $"BtnChangeMonth({(prev ? "true" : "false")})");
        return b;
    }

    private static Button Titulo(SceneObject cartao, string nome, float y, int tamanho)
    {
        var b = cartao.Button(nome, "", color: new Color(1, 1, 1, 0), fontSize: tamanho);
        b.Owner.At(0, y, 180, 36);
        // Serves as a caption only: Calendar holds it as a Button to write its text, but the face
        // is transparent and it takes no clicks.
        b.Interactable = false;
        var texto = Botoes.TextoDe(b);
        texto.Color = Paleta.AzulMarinho;
        texto.Style = FontStyle.Bold;
        return b;
    }

    /// <summary>A day: its face, the event picture (child 0) and its number (child 1).</summary>
    private static void Dia(SceneObject raiz, Color face, Color texto)
    {
        raiz.ComoBotao(Celula, Alta, face);
        // Must be created before the number, since Calendar finds both by position. It stays
        // transparent until the day has a picture.
        var miniatura = raiz.Image("Miniatura", null, new Color(1, 1, 1, 0));
        miniatura.Owner.Stretch(4, 4, 4, 4);
        // Picture and number let the pointer through, so a tap lands on the cell itself.
        miniatura.RaycastTarget = false;
        var numero = raiz.Label("Numero", "", 24, texto);
        numero.Owner.Stretch();
        numero.RaycastTarget = false;
    }

    /// <summary>A day of the month before: greyed, tapping it does nothing.</summary>
    private static void Fora(SceneObject raiz)
    {
        raiz.SetSize(Celula, Alta);
        raiz.Add<Image>().Color = CorFora;
        // An empty group that holds position 0, so that the number is child 1 here too, where
        // DiaDe looks for it.
        raiz.Group("Vazio");
        raiz.Label("Numero", "", 22, Paleta.TextoApagado).Owner.Stretch();
    }
}
