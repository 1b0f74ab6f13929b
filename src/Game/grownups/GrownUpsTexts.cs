namespace Game.GrownUps;

/// <summary>
/// The texts a grown-up reads in the corner, the consent panel, the terms page and the toasts they bring, one table
/// per language. English is the game's own wording; every other table has every English key (a test checks it).
/// The language is the one chosen in the corner, else the system's (<c>LC_ALL</c>, <c>LC_MESSAGES</c>, <c>LANG</c>, then
/// the user's interface language), else English.
/// </summary>
public static class GrownUpsTexts
{
    /// <summary>The shipped languages, in the corner's order, by their two-letter code.</summary>
    public static readonly string[] Languages = ["en", "de", "fr", "es", "pt"];

    /// <summary>Each language's own name, as its picker chip shows it.</summary>
    public static readonly IReadOnlyDictionary<string, string> NativeNames = new Dictionary<string, string>
    {
        ["en"] = "English", ["de"] = "Deutsch", ["fr"] = "Français", ["es"] = "Español", ["pt"] = "Português",
    };

    public const string ConsentTitle = "consent.title";
    public const string ConsentText = "consent.text";
    public const string CornerTitle = "corner.title";
    public const string Music = "corner.music";
    public const string Sounds = "corner.sounds";
    public const string FewerAds = "corner.fewer_ads";
    public const string BreakReminder = "corner.break";
    public const string Analytics = "corner.analytics";
    public const string Language = "corner.language";
    public const string Off = "corner.off";
    public const string On = "corner.on";
    public const string Minutes = "corner.minutes";
    public const string Terms = "corner.terms";
    public const string Reset = "corner.reset";
    public const string RateUs = "corner.rate_us";
    public const string MoreGames = "corner.more_games";
    public const string Website = "corner.website";
    public const string HoldHint = "corner.hold_hint";
    public const string ResetQuestion = "reset.question";
    public const string ResetDone = "reset.done";
    public const string TermsTitle = "terms.title";
    public const string SoundAndPlayTab = "corner.tab_sound";
    public const string AdsAndDataTab = "corner.tab_data";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new()
    {
        ["en"] = new()
        {
            [ConsentTitle] = "Hello, grown-ups!",
            [ConsentText] = "Sweet Kitchen is free with a few ads made for children: never personalised, and nothing opens outside the game unless a grown-up holds it. Hold the green button to accept our privacy terms, or the lock to read them first.",
            [CornerTitle] = "Grown-ups",
            [Music] = "Music", [Sounds] = "Sounds", [FewerAds] = "Fewer ads", [BreakReminder] = "Break",
            [Analytics] = "Analytics", [Language] = "Language", [Off] = "Off", [On] = "On", [Minutes] = "{0} min",
            [Terms] = "Privacy terms", [Reset] = "Reset progress", [RateUs] = "Rate us", [MoreGames] = "More games", [Website] = "Website",
            [HoldHint] = "Hold a round button to use it.",
            [ResetQuestion] = "Start again from the beginning? Coins, stars and unlocked sweets go; the terms and these settings stay.",
            [ResetDone] = "Progress reset. The old save is kept as {0}.",
            [TermsTitle] = "Privacy terms",
            [SoundAndPlayTab] = "Sound and play", [AdsAndDataTab] = "Ads, data, language",
        },
        ["de"] = new()
        {
            [ConsentTitle] = "Hallo, liebe Eltern!",
            [ConsentText] = "Sweet Kitchen ist kostenlos, mit wenigen Werbungen für Kinder: nie personalisiert, und nichts öffnet sich außerhalb des Spiels, wenn es nicht ein Erwachsener gedrückt hält. Halte den grünen Knopf, um unsere Datenschutzhinweise anzunehmen, oder das Schloss, um sie erst zu lesen.",
            [CornerTitle] = "Eltern",
            [Music] = "Musik", [Sounds] = "Töne", [FewerAds] = "Weniger Werbung", [BreakReminder] = "Pause",
            [Analytics] = "Statistik", [Language] = "Sprache", [Off] = "Aus", [On] = "An", [Minutes] = "{0} Min.",
            [Terms] = "Datenschutz", [Reset] = "Fortschritt löschen", [RateUs] = "Bewerten", [MoreGames] = "Mehr Spiele", [Website] = "Webseite",
            [HoldHint] = "Runde Knöpfe gedrückt halten.",
            [ResetQuestion] = "Von vorn beginnen? Münzen, Sterne und freigeschaltete Süßigkeiten gehen verloren; die Zustimmung und diese Einstellungen bleiben.",
            [ResetDone] = "Fortschritt gelöscht. Der alte Spielstand liegt in {0}.",
            [TermsTitle] = "Datenschutz",
            [SoundAndPlayTab] = "Ton und Spiel", [AdsAndDataTab] = "Werbung, Daten, Sprache",
        },
        ["fr"] = new()
        {
            [ConsentTitle] = "Bonjour, les parents !",
            [ConsentText] = "Sweet Kitchen est gratuit, avec quelques publicités faites pour les enfants : jamais personnalisées, et rien ne s'ouvre hors du jeu sans qu'un adulte appuie longuement. Maintenez le bouton vert pour accepter nos règles de confidentialité, ou le cadenas pour les lire d'abord.",
            [CornerTitle] = "Parents",
            [Music] = "Musique", [Sounds] = "Sons", [FewerAds] = "Moins de pubs", [BreakReminder] = "Pause",
            [Analytics] = "Statistiques", [Language] = "Langue", [Off] = "Non", [On] = "Oui", [Minutes] = "{0} min",
            [Terms] = "Confidentialité", [Reset] = "Tout recommencer", [RateUs] = "Noter", [MoreGames] = "Autres jeux", [Website] = "Site web",
            [HoldHint] = "Maintenez un bouton rond pour l'utiliser.",
            [ResetQuestion] = "Tout recommencer ? Les pièces, les étoiles et les friandises débloquées partent ; l'accord et ces réglages restent.",
            [ResetDone] = "Progression effacée. L'ancienne sauvegarde est gardée sous {0}.",
            [TermsTitle] = "Confidentialité",
            [SoundAndPlayTab] = "Son et jeu", [AdsAndDataTab] = "Pubs, données, langue",
        },
        ["es"] = new()
        {
            [ConsentTitle] = "¡Hola, mayores!",
            [ConsentText] = "Sweet Kitchen es gratis, con pocos anuncios hechos para niños: nunca personalizados, y nada se abre fuera del juego si un adulto no lo mantiene pulsado. Mantén pulsado el botón verde para aceptar nuestra privacidad, o el candado para leerla antes.",
            [CornerTitle] = "Mayores",
            [Music] = "Música", [Sounds] = "Sonidos", [FewerAds] = "Menos anuncios", [BreakReminder] = "Descanso",
            [Analytics] = "Estadísticas", [Language] = "Idioma", [Off] = "No", [On] = "Sí", [Minutes] = "{0} min",
            [Terms] = "Privacidad", [Reset] = "Borrar progreso", [RateUs] = "Valorar", [MoreGames] = "Más juegos", [Website] = "Web",
            [HoldHint] = "Mantén pulsado un botón redondo para usarlo.",
            [ResetQuestion] = "¿Empezar de nuevo? Se pierden monedas, estrellas y dulces desbloqueados; el consentimiento y estos ajustes se quedan.",
            [ResetDone] = "Progreso borrado. La partida anterior se guarda como {0}.",
            [TermsTitle] = "Privacidad",
            [SoundAndPlayTab] = "Sonido y juego", [AdsAndDataTab] = "Anuncios, datos, idioma",
        },
        ["pt"] = new()
        {
            [ConsentTitle] = "Olá, adultos!",
            [ConsentText] = "Sweet Kitchen é grátis, com poucos anúncios feitos para crianças: nunca personalizados, e nada abre fora do jogo sem que um adulto o segure. Segure o botão verde para aceitar a nossa privacidade, ou o cadeado para a ler primeiro.",
            [CornerTitle] = "Adultos",
            [Music] = "Música", [Sounds] = "Sons", [FewerAds] = "Menos anúncios", [BreakReminder] = "Pausa",
            [Analytics] = "Estatísticas", [Language] = "Idioma", [Off] = "Não", [On] = "Sim", [Minutes] = "{0} min",
            [Terms] = "Privacidade", [Reset] = "Apagar progresso", [RateUs] = "Avaliar", [MoreGames] = "Mais jogos", [Website] = "Site",
            [HoldHint] = "Segure um botão redondo para o usar.",
            [ResetQuestion] = "Começar de novo? Moedas, estrelas e doces desbloqueados perdem-se; o consentimento e estas definições ficam.",
            [ResetDone] = "Progresso apagado. O jogo antigo fica guardado como {0}.",
            [TermsTitle] = "Privacidade",
            [SoundAndPlayTab] = "Som e jogo", [AdsAndDataTab] = "Anúncios, dados, idioma",
        },
    };

    /// <summary>The keys of every table (the English one's).</summary>
    public static IEnumerable<string> Keys => Tables["en"].Keys;

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, falling back to English.</summary>
    public static string Get(string key, string language)
        => Tables.TryGetValue(language, out var table) && table.TryGetValue(key, out var text) ? text : Tables["en"][key];

    /// <summary>The text of <paramref name="key"/> in the language of the run.</summary>
    public static string Get(string key) => Get(key, Current);

    /// <summary>Whether <paramref name="language"/>'s table has <paramref name="key"/> itself (no fallback).</summary>
    public static bool Has(string language, string key) => Tables.TryGetValue(language, out var t) && t.ContainsKey(key);

    /// <summary>The language chosen in the corner, else the system's, else English.</summary>
    public static string Current
    {
        get
        {
            string chosen = Preferences.GetString(CornerSettings.LanguageKey);
            if (Array.IndexOf(Languages, chosen) >= 0) return chosen;
            return FromSystem(Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
        }
    }

    /// <summary>
    /// The system's language: the first of <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c> that is set (as on Linux; a
    /// value such as <c>de_AT.UTF-8</c> or <c>pt_BR</c> counts by its first two letters), else the user's interface
    /// language (<paramref name="uiLanguage"/>, as Windows and macOS give it); a language not shipped gives English.
    /// </summary>
    public static string FromSystem(Func<string, string?> environment, string? uiLanguage)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            if (value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) break;
            return Shipped(value);
        }
        return Shipped(uiLanguage);
    }

    private static string Shipped(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Length < 2) return "en";
        string code = value[..2].ToLowerInvariant();
        return Array.IndexOf(Languages, code) >= 0 ? code : "en";
    }
}
