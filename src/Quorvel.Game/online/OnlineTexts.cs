/*
 * Looks up each text of the online pages at the moment it is read: the properties store nothing
 * and pass both wordings to T, which chooses by Modules.indexLanguage. A label filled from one of
 * them therefore keeps its old words after a language change until it is filled again, which
 * OnlineLabel does by calling its text function from ChangeAllLanguage. SignIn alone takes its
 * wording from the AllLanguages table.
 */
namespace Quorvel.Game;

/// <summary>Texts of the sign-in, rankings and challenge pages, in the two offered languages.</summary>
public static class OnlineTexts
{
    /// <summary>
    /// English is the fallback: any index other than the Spanish one gets it, so a third language
    /// would read English on these pages.
    /// </summary>
    public static string T(string english, string spanish) => Modules.indexLanguage == AllLanguages.indexSpanish ? spanish : english;

    public static string SignIn => AllLanguages.Get(AllLanguages.topLoginFacebook, Modules.indexLanguage);
    public static string SignOut => T("Sign out", "Cerrar sesión");
    public static string SignedOut => T("You are signed out", "Has cerrado la sesión");
    public static string YourName => T("Your first name", "Tu nombre");
    public static string CreateAccount => T("Create account", "Crear cuenta");
    public static string HaveKey => T("I have an account key", "Tengo una clave de cuenta");
    public static string AccountKey => T("Account key", "Clave de cuenta");
    public static string Continue => T("Continue", "Continuar");
    public static string Cancel => T("Cancel", "Cancelar");
    public static string Close => T("Close", "Cerrar");
    public static string Copy => T("Copy", "Copiar");
    public static string Paste => T("Paste", "Pegar");
    public static string KeyNote => T("Your account key, shown only now. Keep it to continue on another machine:",
        "Tu clave de cuenta, solo se muestra ahora. Guárdala para continuar en otro equipo:");
    public static string SignInFailed => T("Sign-in failed. Check the key and try again.", "No se pudo iniciar sesión. Revisa la clave.");
    public static string Offline => T("OFFLINE", "SIN CONEXIÓN");
    public static string Waiting => T("Please wait…", "Espera…");
    public static string Ranking => T("RANKING", "RANKING");
    public static string Challenges => T("CHALLENGES", "RETOS");
    public static string TabList => T("List", "Lista");
    public static string TabHistory => T("History", "Historial");
    public static string TabPending => T("Pending", "Pendientes");
    public static string Challenge => T("Challenge!", "¡Retar!");
    public static string Accept => T("Play", "Jugar");
    public static string Decline => T("No", "No");
    /// <summary>
    /// Ends with a space in both languages, so a number can be appended directly: with 7 it reads
    /// "Your place: 7".
    /// </summary>
    public static string MyPlace => T("Your place: ", "Tu puesto: ");
    public static string NeedSignIn => T("Sign in to see this", "Inicia sesión para verlo");
}
