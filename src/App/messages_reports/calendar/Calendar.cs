/*
 * Keeps the month on show in targetDate and redraws it whole on a change. OnStart picks the
 * language's names and today's date, then UpdateDisplay writes the captions and has DesenhaGrade
 * rebuild the cells; BtnChangeMonth moves targetDate and takes the same path. A day number is read
 * against targetDate's month, and its data is reached through Entrada, so entries outlive the
 * cells that show them. The buttons, container and cell builders must be set before OnStart runs,
 * as CenaCalendario.Monta sets them.
 */
using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.MessagesReports.Report;
using Engine;
using Engine.Input;
using Engine.UI;

namespace App.MessagesReports.Calendar;

/// <summary>
/// The month calendar of the report's period fields: one month as a grid of day cells, Sunday
/// first, with the last days of the month before as fillers, today marked, arrows a month back or
/// forward. Tapping a day hands it to the report as "dd/MM/yyyy". It also keeps events per day, with
/// click, selection and change callbacks, for screens that want them.
/// </summary>
public sealed class Calendar : Component
{
    public GraficosRelatorios _GraficosRelatorios = null!;
    public DateTime today;
    public DateTime targetDate;
    public SelectedButton selected = new();
    public List<Label> diasDiasSemanaText = new();
    public List<string> diasSemanaPOR = new(NomesCalendario.SemanaPOR), diasSemanaENG = new(NomesCalendario.SemanaENG),
        diasSemanaESP = new(NomesCalendario.SemanaESP);
    public Button prevMonth = null!, nextMonth = null!, currentMonth = null!, currentYear = null!;
    public SceneObject DOMContainer = null!;
    /// <summary>
    /// Run on each new cell: today, another day of the month, a filler. Each must leave a Label on
    /// the second child, which DiaDe reads without a check.
    /// </summary>
    public Action<SceneObject> DOM_selected = null!, DOM_active = null!, DOM_locked = null!;
    public Sprite? background;
    public readonly List<Action<ButtonEventData>> OnButtonClicked = new(), OnButtonDoubleClicked = new(), OnButtonRightClicked = new(),
        OnSelectionChanged = new();
    public readonly List<Action<DateTime, DateTime>> OnMonthChanged = new();
    public readonly List<Action> OnCalendarUpdated = new();
    public readonly List<Action<ButtonEvent>> OnEventCreated = new();
    public readonly List<Action<List<ButtonEvent>>> OnEventRemoved = new();
    public List<string> mesesPOR = new(NomesCalendario.MesesPOR), mesesENG = new(NomesCalendario.MesesENG), mesesESP = new(NomesCalendario.MesesESP);
    /// <summary>
    /// Keyed by date at midnight, as Data makes it. Drawing a month already creates an entry for
    /// each of its days, and nothing here removes them, so events survive a change of month.
    /// </summary>
    public readonly Dictionary<DateTime, ButtonEventData> events = new();
    public DateTime firstDOM;
    /// <summary>
    /// Empty until OnStart fills it; UpdateDisplay indexes it, so changing the month earlier would
    /// throw.
    /// </summary>
    public List<string> mesesDoAno = new();

    protected override void OnStart()
    {
        int idioma = Game.Prefs.GetInt(Idiomas.Chave);
        // Any value but Portuguese and English falls to Spanish, unlike TextosLaterais, which
        // gives no text outside 0 to 2.
        var (semana, meses) = idioma switch
        {
            Idiomas.Portugues => (diasSemanaPOR, mesesPOR),
            Idiomas.Ingles => (diasSemanaENG, mesesENG),
            _ => (diasSemanaESP, mesesESP),
        };
        mesesDoAno = meses;
        for (int i = 0; i < diasDiasSemanaText.Count && i < semana.Count; i++) diasDiasSemanaText[i].Text = semana[i];
        today = DataDoAparelho.Agora(Game);
        targetDate = today;
        UpdateDisplay();
    }

    // ---- Drawing ----

    private void UpdateDisplay()
    {
        int mes = targetDate.Month;
        Botoes.TextoDe(currentMonth).Text = mesesDoAno[mes - 1];
        // The remainder wraps the year: for January (1 + 10) % 12 = 11 is December, and for
        // December 12 % 12 = 0 on the next line is January.
        Botoes.TextoDe(prevMonth).Text = mesesDoAno[(mes + 10) % 12];
        Botoes.TextoDe(nextMonth).Text = mesesDoAno[mes % 12];
        Botoes.TextoDe(currentYear).Text = targetDate.Year.ToString(CultureInfo.InvariantCulture);
        DesenhaGrade();
        if (background is not null && Owner.Get<Image>() is { } fundo) fundo.Sprite = background;
        Dispara(OnCalendarUpdated, h => h());
    }

    /// <summary>The fillers (as many as the first day's weekday) and one cell a day; nothing after the last day.</summary>
    private void DesenhaGrade()
    {
        // Walks a copy, so that destroying a child cannot disturb the list being enumerated.
        foreach (var c in DOMContainer.Children.ToList()) Destroy(c);
        firstDOM = new DateTime(targetDate.Year, targetDate.Month, 1);
        int w = (int)firstDOM.DayOfWeek;
        var anterior = firstDOM.AddMonths(-1);
        int p = DateTime.DaysInMonth(anterior.Year, anterior.Month);
        for (int i = 1; i <= w; i++)
        {
            var filler = Game.Instantiate("Prev_Day " + i.ToString(CultureInfo.InvariantCulture), DOM_locked, DOMContainer, isInterface: true);
            // With a month starting on Wednesday (w = 3) after one of 30 days, the fillers read
            // 28, 29 and 30.
            DiaDe(filler).Text = (p + i - w).ToString(CultureInfo.InvariantCulture);
            filler.LocalScale = System.Numerics.Vector3.One;
        }
        int dias = DateTime.DaysInMonth(firstDOM.Year, firstDOM.Month);
        for (int d = 1; d <= dias; d++)
        {
            // Compared part by part because today also carries the time of day.
            bool hoje = d == today.Day && firstDOM.Month == today.Month && firstDOM.Year == today.Year;
            var cell = Game.Instantiate("Day " + d.ToString(CultureInfo.InvariantCulture), hoje ? DOM_selected : DOM_active, DOMContainer, isInterface: true);
            var texto = d.ToString(CultureInfo.InvariantCulture);
            DiaDe(cell).Text = texto;
            cell.Get<Button>()?.OnClick.AddListener(clickBotaoDia, texto, nameof(clickBotaoDia));
            var entrada = Entrada(d);
            MostraMiniatura(cell, entrada);
            (cell.Get<CalendarButton>() ?? cell.Add<CalendarButton>()).SetCalendar(this, entrada);
            // Replaced at each drawing; the entry of a month no longer shown keeps its old,
            // destroyed cell.
            entrada.button = cell;
            cell.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private static Label DiaDe(SceneObject cell) => cell.Children[1].Get<Label>()!;

    private static void MostraMiniatura(SceneObject cell, ButtonEventData entrada)
    {
        // A day without a picture leaves the cell untouched. The image is built transparent, so
        // the white below is what makes the picture visible.
        if (entrada.eventImage is null || cell.Children[0].Get<Image>() is not { } imagem) return;
        imagem.Sprite = entrada.eventImage;
        imagem.Color = Color.White;
    }

    // ---- Months and days ----

    /// <summary>Bound to the arrows: true a month back, false a month forward.</summary>
    public void BtnChangeMonth(bool prev)
    {
        var antes = targetDate;
        // AddMonths cuts the day to the month's length: 31 May goes back to 30 April, then forward
        // to 30 May. The grid does not depend on it, as it reads only the month and year.
        targetDate = targetDate.AddMonths(prev ? -1 : 1);
        UpdateDisplay();
        // Comes after OnCalendarUpdated, so these handlers already find the new month drawn.
        Dispara(OnMonthChanged, h => h(antes, targetDate));
    }

    /// <summary>A day of the month shown, handed to the report as "dd/MM/yyyy".</summary>
    public void clickBotaoDia(string dia)
    {
        // In July 2024 "5" gives "05/07/2024". The slashes are joined as plain text, so no culture
        // can swap them for its own separator.
        var texto = (dia.Length == 1 ? "0" + dia : dia) + "/" + targetDate.Month.ToString("00", CultureInfo.InvariantCulture) + "/"
            + targetDate.Year.ToString(CultureInfo.InvariantCulture);
        _GraficosRelatorios.FechaCalendario(texto);
        Log.Info("Dia selecionado==================>>>>>>>>>>>>> " + texto);
    }

    public void BtnDayViewEvents(SceneObject btn)
    {
        // Takes digits only; a caption that is empty or holds anything else leaves the selection
        // as it was.
        if (!int.TryParse(DiaDe(btn).Text, NumberStyles.None, CultureInfo.InvariantCulture, out var dia)) return;
        var entrada = Entrada(dia);
        selected = new SelectedButton { gameObject = btn, date = Data(dia), eventData = entrada };
        Dispara(OnSelectionChanged, h => h(entrada));
    }

    /// <summary>A pointer click on a day cell, besides the cell's own click that picks the day.</summary>
    public void SendClickEvents(PointerEvent eventData, ButtonEventData buttonData)
    {
        if (eventData.ClickCount > 1) Dispara(OnButtonDoubleClicked, h => h(buttonData));
        else Dispara(OnButtonClicked, h => h(buttonData));
    }

    // ---- Events of a day (of the month shown) ----

    private DateTime Data(int day) => new(targetDate.Year, targetDate.Month, day);

    private ButtonEventData Entrada(int day)
    {
        // The day must exist in the month shown: 31 while April is on show throws, and so does 0.
        var data = Data(day);
        if (!events.TryGetValue(data, out var entrada)) events[data] = entrada = new ButtonEventData();
        return entrada;
    }

    public void ReloadDay(int day)
    {
        var entrada = Entrada(day);
        // The fillers come first: in a month starting on Wednesday, day 1 is at 1 + 3 - 1 = 3.
        int i = day + (int)new DateTime(targetDate.Year, targetDate.Month, 1).DayOfWeek - 1;
        // Destroyed cells are left out, since one still listed would shift the index.
        var celulas = DOMContainer.Children.Where(c => c.IsAlive).ToList();
        if (i >= 0 && i < celulas.Count) MostraMiniatura(celulas[i], entrada);
    }

    /// <summary>
    /// Hands out the day's own list: a change made to it reaches the calendar but runs no callback.
    /// </summary>
    public List<ButtonEvent> GetEvents(int day) => Entrada(day).buttonEvents;

    public Sprite? GetButtonThumbnail(int day) => Entrada(day).eventImage;

    /// <summary>
    /// Changes the data only; the cell shows the picture at the next ReloadDay or redraw.
    /// </summary>
    public void SetEventThumbnail(int day, Sprite? eventThumbnail) => Entrada(day).eventImage = eventThumbnail;

    public void AddEvent(int day, string eventName, Sprite? eventThumbnail, bool useAsThumbnail) =>
        AddEvent(day, new ButtonEvent(eventName, Data(day), eventThumbnail), useAsThumbnail);

    /// <summary>
    /// Filed under the day given; the event's own time is not consulted. With useAsThumbnail a null
    /// image clears the day's picture, whereas the array overload keeps the earlier one.
    /// </summary>
    public void AddEvent(int day, ButtonEvent eventData, bool useAsThumbnail)
    {
        var entrada = Entrada(day);
        entrada.buttonEvents.Add(eventData);
        if (useAsThumbnail) entrada.eventImage = eventData.image;
        Criou(day, eventData);
    }

    public void AddEvent(int day, ButtonEvent[] eventData, ButtonEvent? buttonThumbnail)
    {
        if (eventData.Length == 0) return;
        var entrada = Entrada(day);
        entrada.buttonEvents.AddRange(eventData);
        if (buttonThumbnail?.image is { } imagem) entrada.eventImage = imagem;
        // One callback for the whole batch, with its first event; the empty array was turned away
        // above.
        Criou(day, eventData[0]);
    }

    private void Criou(int day, ButtonEvent primeiro)
    {
        ReloadDay(day);
        Dispara(OnEventCreated, h => h(primeiro));
    }

    public void RemoveEvent(int day, ButtonEvent eventData) => RemoveEvent(day, [eventData]);

    public void RemoveEvent(int day, ButtonEvent[] eventData)
    {
        var lista = Entrada(day).buttonEvents;
        foreach (var e in eventData) lista.Remove(e);
        Removeu(day, lista);
    }

    public void RemoveAllEvents(int day)
    {
        var lista = Entrada(day).buttonEvents;
        lista.Clear();
        Removeu(day, lista);
    }

    private void Removeu(int day, List<ButtonEvent> restantes)
    {
        ReloadDay(day);
        // Runs even when no event matched, and passes the day's own list, not a copy.
        Dispara(OnEventRemoved, h => h(restantes));
    }

    private static void Dispara<T>(List<T> handlers, Action<T> chama)
    {
        // Iterates a copy so that a handler may add or remove handlers while it runs.
        foreach (var h in handlers.ToList()) chama(h);
    }
}
