namespace StandInService;

/// <summary>The demo seed's logins, registration codes and school, shared by the seed, the tests and the README.</summary>
public static class DemoAccounts
{
    public const int SchoolUnitId = 10;
    public const string SchoolName = "Escola Demo Centro";

    /// <summary>Ranking category (field 5 of the login record) of every demo user.</summary>
    public const int RankingCategory = 1;

    /// <summary>A student with the four colour books, one Tollivo volume and the four Frolim volumes.</summary>
    public static DemoAccount Student { get; } = new(
        1001, "aluno.demo", "demo123", "N", "Ana Demo", "ana.demo@escola-demo.test", "2",
        [69, 71, 74, 76, 47, 51, 52, 4, 5], "AnaStar");

    /// <summary>A student who holds the Green Book only (the login refuses it for want of a course book).</summary>
    public static DemoAccount GreenBookStudent { get; } = new(
        1002, "aluno.verde", "verde123", "N", "Bruno Verde", "bruno.verde@escola-demo.test", "1",
        [76], "BrunoRocket");

    public static DemoAccount Teacher { get; } = new(
        1003, "prof.demo", "prof123", "S", "Carla Professora", "carla.prof@escola-demo.test", "2",
        [69, 71, 74, 76], "ProfCarla");

    /// <summary>Staff who writes to the school's teachers.</summary>
    public static DemoAccount Coordinator { get; } = new(
        1004, "coord.demo", "coord123", "O", "Diego Coordenador", "diego.coord@escola-demo.test", "1",
        [], null);

    /// <summary>Other staff.</summary>
    public static DemoAccount Secretary { get; } = new(
        1005, "secretaria.demo", "secret123", "C", "Elisa Secretaria", "elisa.sec@escola-demo.test", "2",
        [], null);

    /// <summary>A student whose books are not registered yet (the saved-login restore shows a notice).</summary>
    public static DemoAccount NewStudent { get; } = new(
        1006, "aluno.novo", "novo123", "N", "Felipe Novo", "felipe.novo@escola-demo.test", "1",
        [], null);

    /// <summary>A teenage student with lab books (Yuvento 1 and 2, Juvra Higher 1) beside a course book, which the login asks for.</summary>
    public static DemoAccount LabStudent { get; } = new(
        1007, "aluno.lab", "lab123", "N", "Gabi Lab", "gabi.lab@escola-demo.test", "2",
        [71, 10, 11, 41], "GabiVoice");

    /// <summary>A young student with the three Tollivo volumes beside a course book, which the login asks for.</summary>
    public static DemoAccount TollivoStudent { get; } = new(
        1008, "aluno.tollivo", "tollivo123", "N", "Hugo Tollivo", "hugo.tollivo@escola-demo.test", "1",
        [71, 47, 48, 49], null);

    public static IReadOnlyList<DemoAccount> All { get; } = [Student, GreenBookStudent, Teacher, Coordinator, Secretary, NewStudent, LabStudent, TollivoStudent];

    /// <summary>Free student codes; both were issued to one family's address (siblings).</summary>
    public const string FreeStudentCode = "NVX-ALUNO-2001";
    public const string FreeStudentCode2 = "NVX-ALUNO-2002";
    public const string FamilyEmail = "familia.silva@escola-demo.test";

    /// <summary>Books a new student registered with a free student code holds.</summary>
    public static IReadOnlyList<int> FreeStudentCodeBooks { get; } = [69, 71];

    public const string FreeTeacherCode = "NVX-PROF-3001";
    public const string FreeTeacherEmail = "novo.prof@escola-demo.test";

    /// <summary>A code already used (by <see cref="Student"/>).</summary>
    public const string UsedCode = "NVX-USADO-1001";
}
