using App.Common.Language;

namespace App.MessagesReports.Report;

/// <summary>The report's texts; the Portuguese ones are the template's own.</summary>
public static class TextosRelatorio
{
    public static readonly Texto3[] Colunas =
    [
        new("Data", "Date", "Fecha"), new("Hora", "Time", "Hora"), new("Livro", "Book", "Libro"), new("Modo", "Mode", "Modo"),
        new("Lição", "Lesson", "Lección"), new("Acertos", "Hits", "Éxito"), new("Saída", "Exit", "Salida"),
    ];

    /// <summary>The title before the user's name.</summary>
    public static readonly Texto3 Titulo = new("Relatório de atividades: ", "Activities Report: ", "Reporte de actividades: ");

    /// <summary>The eleven labels the screen translates, in order; label 1 is the title.</summary>
    public static readonly Texto3[] Campos =
    [
        new("Relatórios", "Reports", "Informes"),
        Titulo,
        new("Período:", "Period:", "Período:"),
        new("* O campo 'Acertos' não se aplica a esta atividade.", "* The 'Hits' field does not apply to this activity.",
            "* El campo 'Hits' no se aplica a esta actividad."),
        new("Não há dados para exibir", "There is no data to display", "No hay datos para mostrar"),
        new("Próximo", "Next", "Próximo"),
        new("Voltar", "Back", "Atrás"),
        new("Gerar Relatório", "Generate Report", "Generar Informe"),
        new("Conclusão dos Módulos", "Completion of Modules", "Finalización de Módulos"),
        new("Pontuação Máxima Dictation -%", "Maximum Score Dictation -%", "Máximo Puntaje de Dictation -%"),
        new("Pontuação Máxima Challenge -%", "Maximum Score Challenge -%", "Máximo Puntaje de Challenge -%"),
    ];

    public const int Aviso = 4;

    /// <summary>The course-language filter's options: English, Spanish, Portuguese.</summary>
    public static readonly Texto3[] Idiomas =
    [
        new("Inglês", "English", "Inglés"), new("Espanhol", "Spanish", "Español"), new("Português", "Portuguese", "Portugués"),
    ];

    public static readonly Texto3 Graficos = new("Gráficos", "Charts", "Gráficos");
    public static readonly Texto3[] Barras = [new("Challenge", "Challenge", "Challenge"), new("Dictation", "Dictation", "Dictation"), new("Lab", "Lab", "Lab")];
    public static readonly Texto3 Livro = new("Livro:", "Book:", "Libro:");

    /// <summary>The four colour books, whose records the report lists and whose charts it draws.</summary>
    public static readonly string[] LivrosCores = ["Lumivale Yellow Book", "Lumivale Blue Book", "Lumivale Red Book", "Lumivale Green Book"];
}
