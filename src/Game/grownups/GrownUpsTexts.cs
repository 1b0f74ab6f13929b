/*
 * Looks up the game's display texts by key and language, and works out which language a run uses.
 * The constants are keys into one private table per language; Get finds the text there and turns
 * to the English table when the language or the key is missing, so a key absent from English too
 * throws. Format does the same lookup and then fills in one argument. Calls without a language go
 * through Current, which reads the stored choice afresh and otherwise asks FromSystem, whose
 * answer Shipped narrows to a code in Languages. Nothing is cached, so a changed choice shows at
 * the next lookup, while text already put on a label stays until its owner sets it again.
 */
namespace Game.GrownUps;

/// <summary>
/// The texts a grown-up reads (the corner, the consent panel, the terms page, the popups, the share panel, the toasts,
/// the ad screens) and the few words a child sees (the ribbons and banners), one table per language. English is the game's own wording; every other table has every English key (a test checks it).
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

    /// <summary>
    /// These constants hold keys, not words to show: pass them to Get, or to Format when the text
    /// has a {0}. Each value must be unique, because the tables are filled by index: two constants
    /// with the same value would raise no error, and the later text would replace the earlier one.
    /// </summary>
    public const string ConsentTitle = "consent.title";
    /// <summary>
    /// Also the stand-by body of the terms page: TermsPage.Open wraps and shows this text when Load
    /// finds neither the language's terms file nor the English one. It has to make sense there as
    /// well as in the consent panel.
    /// </summary>
    public const string ConsentText = "consent.text";
    public const string CornerTitle = "corner.title";
    public const string Music = "corner.music";
    public const string Sounds = "corner.sounds";
    public const string FewerAds = "corner.fewer_ads";
    /// <summary>
    /// Kept apart from Pause although German and French use the word "Pause" for both: English has
    /// "Break" here and "Pause" there, and Spanish has "Descanso" and "Pausa".
    /// </summary>
    public const string BreakReminder = "corner.break";
    public const string Analytics = "corner.analytics";
    /// <summary>
    /// The label of the setting only. The names of the languages come from NativeNames, and the
    /// choice itself is stored under CornerSettings.LanguageKey, where Current reads it.
    /// </summary>
    public const string Language = "corner.language";
    /// <summary>
    /// Off and On suit a setting's value beside its label, not a sentence: French, Spanish and
    /// Portuguese say "Non"/"Oui", "No"/"Sí" and "Não"/"Sim", while English and German use real
    /// words for off and on.
    /// </summary>
    public const string Off = "corner.off";
    public const string On = "corner.on";
    /// <summary>
    /// Needs Format with the number: 20 gives "20 min" in English and "20 Min." in German. Plain
    /// Get would return the text with its {0} still in it.
    /// </summary>
    public const string Minutes = "corner.minutes";
    /// <summary>
    /// Has the same wording as TermsTitle in all five tables, but under its own key, so the
    /// corner's label can be shortened without touching the page's title.
    /// </summary>
    public const string Terms = "corner.terms";
    public const string Reset = "corner.reset";
    public const string RateUs = "corner.rate_us";
    public const string MoreGames = "corner.more_games";
    public const string Website = "corner.website";
    /// <summary>
    /// This text makes a promise that ProgressReset keeps through its KeptInts and KeptStrings
    /// lists: the answer to the terms and the corner's settings survive, the rest of the
    /// preferences goes. A change to those lists may need a change to this sentence in each table.
    /// </summary>
    public const string ResetQuestion = "reset.question";
    /// <summary>
    /// The {0} takes the name of the kept save, such as the one ProgressReset.Run returns. Run
    /// returns null when no copy was made, and string.Format writes null as nothing, so the
    /// sentence only reads properly with a real name.
    /// </summary>
    public const string ResetDone = "reset.done";
    /// <summary>
    /// TermsPage.Open asks for this title in the language of the run, even when Load had to take
    /// the English terms, so a translated title can stand above an English text.
    /// </summary>
    public const string TermsTitle = "terms.title";
    public const string SoundAndPlayTab = "corner.tab_sound";
    public const string AdsAndDataTab = "corner.tab_data";

    // The menu's popups, the pause panel and the promotions' titles.
    public const string Leaving = "popup.leaving";
    public const string Pause = "popup.pause";
    public const string MoreFun = "popup.more_fun";
    // The few words a child sees: the pickers' ribbons, the claw game's banner, the ends of a game, the bird's score.
    public const string PickSweet = "banner.pick_sweet";
    public const string PickShape = "banner.pick_shape";
    /// <summary>
    /// The 5 is part of the wording, not an argument, so another number means editing the text in
    /// all five tables.
    /// </summary>
    public const string CatchSweets = "banner.catch_sweets";
    public const string GameOver = "banner.game_over";
    public const string WellDone = "banner.well_done";
    /// <summary>
    /// Needs Format with the score. The number is written with the invariant culture, so 1234 comes
    /// out as "1234" in each language, with no grouping sign.
    /// </summary>
    public const string Score = "banner.score";
    // The share panel and its toasts.
    public const string ShareText = "share.text";
    /// <summary>
    /// The English texts of this group come from SplashSceneLayout and SharePanel, so a new wording
    /// there reaches the English table by itself, while the four translations are literals here and
    /// must be changed by hand.
    /// </summary>
    public const string Copied = "share.copied";
    public const string NotCopied = "share.not_copied";
    /// <summary>
    /// English is SharePanel.SavedIn with {0} put straight after it, so any space between the two
    /// has to be in that prefix; the other tables write the whole pattern themselves. The French,
    /// Spanish and Portuguese forms are feminine, to agree with their words for a picture, and
    /// would be wrong for a masculine noun.
    /// </summary>
    public const string SavedIn = "share.saved_in";
    public const string CopiedTo = "share.copied_to";
    /// <summary>
    /// Worded to stand inside a sentence: French, Spanish and Portuguese start with a small letter
    /// and an article, as in "la carpeta de partidas del juego". Shown alone it would look cut off.
    /// </summary>
    public const string SavesFolder = "share.saves_folder";
    // The saved game's notices.
    public const string SaveSetAside = "save.set_aside";
    /// <summary>
    /// As with SaveSetAside, the English comes from SavedProgressNotice. The text tells the player
    /// that today's play is not saved, so it only fits where saving is really held back.
    /// </summary>
    public const string SaveNewer = "save.newer";
    // The locks' popups and their toasts.
    public const string NotEnoughCoins = "lock.not_enough_coins";
    public const string Unlocked = "lock.unlocked";
    /// <summary>
    /// The {0} stands at the end in each table, but what comes before it differs: English "With",
    /// German "für", and French only a colon. The argument should therefore read well without a
    /// preposition of its own.
    /// </summary>
    public const string UnlockLevelWith = "lock.level_with";
    /// <summary>
    /// The wide gaps in the English text are part of the string and are returned as they are, for
    /// nothing here trims or joins spaces. The translations use single spaces.
    /// </summary>
    public const string UnlockWith = "lock.unlock_with";
    /// <summary>
    /// A bare word with no {0}, so it is read with Get. French, Spanish and Portuguese write it
    /// with a small letter, to follow other words.
    /// </summary>
    public const string Coins = "lock.coins";
    public const string WatchVideos = "lock.watch";
    /// <summary>
    /// The second half of the line that WatchVideos begins; the number belongs to the first half.
    /// In the translations the two halves have no space at the join, so the layout has to keep them
    /// apart: "Schau 3" and then "Videos zum Freischalten".
    /// </summary>
    public const string VideosToUnlock = "lock.videos_to_unlock";
    public const string WatchVideosLeft = "lock.watch_left";
    /// <summary>
    /// Differs from VideosToUnlock in English only by lacking the leading space, and the
    /// translations are identical. Merging the two keys would shift the English text, just as
    /// WatchVideos and WatchVideosLeft differ only in their spaces.
    /// </summary>
    public const string VideosLeftToUnlock = "lock.videos_left_to_unlock";
    /// <summary>
    /// The English of this and the next four texts is taken from the classes RewardedVideoLock,
    /// RewardedVideoRequester and AdLockedObject. Rewording it there leaves the translations here
    /// as they were.
    /// </summary>
    public const string VideoFailed = "video.failed";
    public const string NoInternet = "video.no_internet";
    public const string SlowInternet = "video.slow_internet";
    public const string NoVideo = "video.none";
    /// <summary>
    /// Close to NoInternet in meaning, but a separate text with its own English source,
    /// AdLockedObject.NoNetworkMessage, so a change to one does not carry over to the other.
    /// </summary>
    public const string NoNetwork = "video.no_network";
    // The ad screens: the badge, the banner's line and the house ads' lines.
    public const string AdBadge = "ad.badge";
    /// <summary>
    /// From here on the English texts are literals in the table, like the translations, so new
    /// wording is written here in all five places. None of them takes an argument.
    /// </summary>
    public const string AdBannerLine = "ad.banner_line";
    public const string AdRainbowCandy = "ad.rainbow_candy";
    public const string AdChocolateHearts = "ad.chocolate_hearts";
    public const string AdUnicorns = "ad.unicorns";
    public const string AdBird = "ad.bird";
    public const string AdClaw = "ad.claw";
    public const string ReminderWarm = "reminder.warm", ReminderFreezer = "reminder.freezer", ReminderNewDay = "reminder.new_day";

    /// <summary>
    /// The outer keys must be the codes in Languages, in small letters, since the lookup is
    /// case-sensitive. A new language needs an entry in Languages, in NativeNames and here; with no
    /// table here, Get would quietly give English. A text may use {0} only, because Format passes
    /// one argument: {1} would throw a FormatException, and a translation that forgets {0} drops
    /// the value without a word.
    /// </summary>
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
            [ResetQuestion] = "Start again from the beginning? Coins, stars and unlocked sweets go; the terms and these settings stay.",
            [ResetDone] = "Progress reset. The old save is kept as {0}.",
            [TermsTitle] = "Privacy terms",
            [SoundAndPlayTab] = "Sound and play", [AdsAndDataTab] = "Ads, data, language",
            [Leaving] = "Leaving?", [Pause] = "Pause", [MoreFun] = "More fun!",
            [PickSweet] = "Pick a sweet", [PickShape] = "Pick a shape", [CatchSweets] = "Catch 5 sweets!",
            [GameOver] = "Game over", [WellDone] = "Well done!", [Score] = "Score: {0}",
            [ShareText] = SplashSceneLayout.ShareText, [Copied] = SharePanel.CopiedToast, [NotCopied] = SharePanel.NotCopiedToast,
            [SavedIn] = SharePanel.SavedIn + "{0}", [CopiedTo] = SharePanel.CopiedTo + "{0}", [SavesFolder] = SharePanel.SavesFolder,
            [SaveSetAside] = SavedProgressNotice.SetAsideText, [SaveNewer] = SavedProgressNotice.NewerText,
            [NotEnoughCoins] = LockWallet.NotEnoughCoinsMessage, [Unlocked] = LockedItem.UnlockedText,
            [UnlockLevelWith] = "Unlock Level With {0}", [UnlockWith] = "Unlock   With   {0}", [Coins] = "Coins",
            [WatchVideos] = "Watch   {0}", [VideosToUnlock] = " Video  To  Unlock", [WatchVideosLeft] = "Watch  {0}  ", [VideosLeftToUnlock] = "Video  To  Unlock",
            [VideoFailed] = RewardedVideoLock.FailedToast, [NoInternet] = RewardedVideoRequester.NoInternet,
            [SlowInternet] = RewardedVideoRequester.SlowInternet, [NoVideo] = RewardedVideoRequester.NoVideo, [NoNetwork] = AdLockedObject.NoNetworkMessage,
            [AdBadge] = "Ad", [AdBannerLine] = "New shapes to make!",
            [AdRainbowCandy] = "Rainbow candy, made by you!", [AdChocolateHearts] = "Chocolate hearts to fill and freeze!",
            [AdUnicorns] = "Fluffy cotton candy unicorns!", [AdBird] = "Fly the candy bird!", [AdClaw] = "Catch sweets with the claw!",
            [ReminderWarm] = "The chocolate is still warm. Come back and finish your sweets!", [ReminderFreezer] = "The candy moulds are waiting in the freezer.",
            [ReminderNewDay] = "A new day, new sweets to make!",
        },
        ["de"] = new()
        {
            [ConsentTitle] = "Hallo, liebe Eltern!",
            [ConsentText] = "Sweet Kitchen ist kostenlos, mit wenigen Werbungen für Kinder: nie personalisiert, und nichts öffnet sich außerhalb des Spiels, wenn es nicht ein Erwachsener gedrückt hält. Halte den grünen Knopf, um unsere Datenschutzhinweise anzunehmen, oder das Schloss, um sie erst zu lesen.",
            [CornerTitle] = "Eltern",
            [Music] = "Musik", [Sounds] = "Töne", [FewerAds] = "Weniger Werbung", [BreakReminder] = "Pause",
            [Analytics] = "Statistik", [Language] = "Sprache", [Off] = "Aus", [On] = "An", [Minutes] = "{0} Min.",
            [Terms] = "Datenschutz", [Reset] = "Neu anfangen", [RateUs] = "Bewerten", [MoreGames] = "Mehr Spiele", [Website] = "Webseite",
            [ResetQuestion] = "Von vorn beginnen? Münzen, Sterne und freigeschaltete Süßigkeiten gehen verloren; die Zustimmung und diese Einstellungen bleiben.",
            [ResetDone] = "Fortschritt gelöscht. Der alte Spielstand liegt in {0}.",
            [TermsTitle] = "Datenschutz",
            [SoundAndPlayTab] = "Ton und Spiel", [AdsAndDataTab] = "Werbung, Daten, Sprache",
            [Leaving] = "Beenden?", [Pause] = "Pause", [MoreFun] = "Mehr Spaß!",
            [PickSweet] = "Wähl was Süßes", [PickShape] = "Wähl eine Form", [CatchSweets] = "Fang 5 Bonbons!",
            [GameOver] = "Spiel vorbei", [WellDone] = "Gut gemacht!", [Score] = "Punkte: {0}",
            [ShareText] = "Schau, was wir in Sweet Kitchen gemacht haben!", [Copied] = "In deinen Bildern gespeichert!", [NotCopied] = "Das Bild konnte nicht kopiert werden.",
            [SavedIn] = "Gespeichert in: {0}", [CopiedTo] = "Kopiert nach: {0}", [SavesFolder] = "Speicherordner des Spiels",
            [SaveSetAside] = "Der Spielstand war nicht lesbar: er ist sicher aufbewahrt. Ein neuer Anfang!",
            [SaveNewer] = "Von einer neueren Version gespeichert: heute wird nichts gespeichert.",
            [NotEnoughCoins] = "Nicht genug Münzen", [Unlocked] = "Freigeschaltet!",
            [UnlockLevelWith] = "Level freischalten für {0}", [UnlockWith] = "Freischalten für {0}", [Coins] = "Münzen",
            [WatchVideos] = "Schau {0}", [VideosToUnlock] = "Videos zum Freischalten", [WatchVideosLeft] = "Schau {0}", [VideosLeftToUnlock] = "Videos zum Freischalten",
            [VideoFailed] = "Das Video ging leider nicht.", [NoInternet] = "Leider keine Internetverbindung",
            [SlowInternet] = "Das Internet ist gerade langsam.", [NoVideo] = "Leider ist kein Video da", [NoNetwork] = "Kein Netzwerk verfügbar",
            [AdBadge] = "Werbung", [AdBannerLine] = "Neue Formen!",
            [AdRainbowCandy] = "Regenbogenbonbons, von dir gemacht!", [AdChocolateHearts] = "Schokoherzen zum Füllen und Kühlen!",
            [AdUnicorns] = "Flauschige Zuckerwatte-Einhörner!", [AdBird] = "Flieg mit dem Bonbonvogel!", [AdClaw] = "Fang Süßes mit dem Greifer!",
            [ReminderWarm] = "Die Schokolade ist noch warm. Komm zurück und mach deine Süßigkeiten fertig!", [ReminderFreezer] = "Die Bonbonformen warten im Gefrierschrank.",
            [ReminderNewDay] = "Ein neuer Tag, neue Süßigkeiten zum Machen!",
        },
        ["fr"] = new()
        {
            [ConsentTitle] = "Bonjour, les parents !",
            [ConsentText] = "Sweet Kitchen est gratuit, avec quelques publicités faites pour les enfants : jamais personnalisées, et rien ne s'ouvre hors du jeu sans qu'un adulte appuie longuement. Maintenez le bouton vert pour accepter nos règles de confidentialité, ou le cadenas pour les lire d'abord.",
            [CornerTitle] = "Parents",
            [Music] = "Musique", [Sounds] = "Sons", [FewerAds] = "Moins de pubs", [BreakReminder] = "Pause",
            [Analytics] = "Statistiques", [Language] = "Langue", [Off] = "Non", [On] = "Oui", [Minutes] = "{0} min",
            [Terms] = "Confidentialité", [Reset] = "Recommencer", [RateUs] = "Noter", [MoreGames] = "Autres jeux", [Website] = "Site web",
            [ResetQuestion] = "Tout recommencer ? Les pièces, les étoiles et les friandises débloquées partent ; l'accord et ces réglages restent.",
            [ResetDone] = "Progression effacée. L'ancienne sauvegarde est gardée sous {0}.",
            [TermsTitle] = "Confidentialité",
            [SoundAndPlayTab] = "Son et jeu", [AdsAndDataTab] = "Pubs, données, langue",
            [Leaving] = "Quitter ?", [Pause] = "Pause", [MoreFun] = "Encore plus !",
            [PickSweet] = "Choisis un bonbon", [PickShape] = "Choisis une forme", [CatchSweets] = "Attrape 5 bonbons !",
            [GameOver] = "Partie finie", [WellDone] = "Bravo !", [Score] = "Score : {0}",
            [ShareText] = "Regarde ce qu'on a fait dans Sweet Kitchen !", [Copied] = "Enregistrée dans tes images !", [NotCopied] = "L'image n'a pas pu être copiée.",
            [SavedIn] = "Enregistrée dans : {0}", [CopiedTo] = "Copiée dans : {0}", [SavesFolder] = "le dossier de sauvegarde du jeu",
            [SaveSetAside] = "La partie enregistrée n'a pas pu être lue : elle est gardée à part. Un nouveau départ !",
            [SaveNewer] = "Enregistrée par une version plus récente du jeu : la partie du jour n'est pas enregistrée.",
            [NotEnoughCoins] = "Pas assez de pièces", [Unlocked] = "Débloqué !",
            [UnlockLevelWith] = "Débloquer le niveau : {0}", [UnlockWith] = "Débloquer pour {0}", [Coins] = "pièces",
            [WatchVideos] = "Regarde {0}", [VideosToUnlock] = "vidéos pour débloquer", [WatchVideosLeft] = "Regarde {0}", [VideosLeftToUnlock] = "vidéos pour débloquer",
            [VideoFailed] = "La vidéo n'a pas marché.", [NoInternet] = "Désolé, pas de connexion Internet",
            [SlowInternet] = "Désolé, Internet semble lent.", [NoVideo] = "Désolé, aucune vidéo disponible", [NoNetwork] = "Aucun réseau disponible",
            [AdBadge] = "Pub", [AdBannerLine] = "Nouvelles formes !",
            [AdRainbowCandy] = "Des bonbons arc-en-ciel, faits par toi !", [AdChocolateHearts] = "Des cœurs en chocolat à glacer !",
            [AdUnicorns] = "Des licornes en barbe à papa !", [AdBird] = "Fais voler l'oiseau bonbon !", [AdClaw] = "Attrape des bonbons avec la pince !",
            [ReminderWarm] = "Le chocolat est encore chaud. Reviens finir tes douceurs !", [ReminderFreezer] = "Les moules à bonbons attendent dans le congélateur.",
            [ReminderNewDay] = "Un nouveau jour, de nouvelles douceurs à faire !",
        },
        ["es"] = new()
        {
            [ConsentTitle] = "¡Hola, mayores!",
            [ConsentText] = "Sweet Kitchen es gratis, con pocos anuncios hechos para niños: nunca personalizados, y nada se abre fuera del juego si un adulto no lo mantiene pulsado. Mantén pulsado el botón verde para aceptar nuestra privacidad, o el candado para leerla antes.",
            [CornerTitle] = "Mayores",
            [Music] = "Música", [Sounds] = "Sonidos", [FewerAds] = "Menos anuncios", [BreakReminder] = "Descanso",
            [Analytics] = "Estadísticas", [Language] = "Idioma", [Off] = "No", [On] = "Sí", [Minutes] = "{0} min",
            [Terms] = "Privacidad", [Reset] = "Borrar progreso", [RateUs] = "Valorar", [MoreGames] = "Más juegos", [Website] = "Web",
            [ResetQuestion] = "¿Empezar de nuevo? Se pierden monedas, estrellas y dulces desbloqueados; el consentimiento y estos ajustes se quedan.",
            [ResetDone] = "Progreso borrado. La partida anterior se guarda como {0}.",
            [TermsTitle] = "Privacidad",
            [SoundAndPlayTab] = "Sonido y juego", [AdsAndDataTab] = "Anuncios, datos, idioma",
            [Leaving] = "¿Salir?", [Pause] = "Pausa", [MoreFun] = "¡Más diversión!",
            [PickSweet] = "Elige un dulce", [PickShape] = "Elige una forma", [CatchSweets] = "¡Atrapa 5 dulces!",
            [GameOver] = "Fin del juego", [WellDone] = "¡Muy bien!", [Score] = "Puntos: {0}",
            [ShareText] = "¡Mira lo que hicimos en Sweet Kitchen!", [Copied] = "¡Guardada en tus imágenes!", [NotCopied] = "No se pudo copiar la imagen.",
            [SavedIn] = "Guardada en: {0}", [CopiedTo] = "Copiada en: {0}", [SavesFolder] = "la carpeta de partidas del juego",
            [SaveSetAside] = "No se pudo leer la partida guardada: se guarda aparte. ¡Un nuevo comienzo!",
            [SaveNewer] = "Guardada por una versión más nueva del juego: hoy no se guarda la partida.",
            [NotEnoughCoins] = "Faltan monedas", [Unlocked] = "¡Desbloqueado!",
            [UnlockLevelWith] = "Desbloquear nivel por {0}", [UnlockWith] = "Desbloquear por {0}", [Coins] = "monedas",
            [WatchVideos] = "Mira {0}", [VideosToUnlock] = "vídeos para desbloquear", [WatchVideosLeft] = "Mira {0}", [VideosLeftToUnlock] = "vídeos para desbloquear",
            [VideoFailed] = "El vídeo no funcionó.", [NoInternet] = "Lo siento, no hay conexión a Internet",
            [SlowInternet] = "Lo siento, Internet va lento.", [NoVideo] = "Lo siento, no hay vídeos", [NoNetwork] = "No hay red disponible",
            [AdBadge] = "Anuncio", [AdBannerLine] = "¡Nuevas formas!",
            [AdRainbowCandy] = "¡Caramelos arcoíris hechos por ti!", [AdChocolateHearts] = "¡Corazones de chocolate para congelar!",
            [AdUnicorns] = "¡Unicornios de algodón de azúcar!", [AdBird] = "¡Vuela con el pájaro dulce!", [AdClaw] = "¡Atrapa dulces con la garra!",
            [ReminderWarm] = "El chocolate todavía está caliente. ¡Vuelve y termina tus dulces!", [ReminderFreezer] = "Los moldes de caramelos esperan en el congelador.",
            [ReminderNewDay] = "¡Un nuevo día, nuevos dulces que hacer!",
        },
        ["pt"] = new()
        {
            [ConsentTitle] = "Olá, adultos!",
            [ConsentText] = "Sweet Kitchen é grátis, com poucos anúncios feitos para crianças: nunca personalizados, e nada abre fora do jogo sem que um adulto o segure. Segure o botão verde para aceitar a nossa privacidade, ou o cadeado para a ler primeiro.",
            [CornerTitle] = "Adultos",
            [Music] = "Música", [Sounds] = "Sons", [FewerAds] = "Menos anúncios", [BreakReminder] = "Pausa",
            [Analytics] = "Estatísticas", [Language] = "Idioma", [Off] = "Não", [On] = "Sim", [Minutes] = "{0} min",
            [Terms] = "Privacidade", [Reset] = "Apagar progresso", [RateUs] = "Avaliar", [MoreGames] = "Mais jogos", [Website] = "Site",
            [ResetQuestion] = "Começar de novo? Moedas, estrelas e doces desbloqueados perdem-se; o consentimento e estas definições ficam.",
            [ResetDone] = "Progresso apagado. O jogo antigo fica guardado como {0}.",
            [TermsTitle] = "Privacidade",
            [SoundAndPlayTab] = "Som e jogo", [AdsAndDataTab] = "Anúncios, dados, idioma",
            [Leaving] = "Sair?", [Pause] = "Pausa", [MoreFun] = "Mais diversão!",
            [PickSweet] = "Escolhe um doce", [PickShape] = "Escolhe a forma", [CatchSweets] = "Apanha 5 doces!",
            [GameOver] = "Fim do jogo", [WellDone] = "Muito bem!", [Score] = "Pontos: {0}",
            [ShareText] = "Olha o que fizemos no Sweet Kitchen!", [Copied] = "Guardada nas tuas imagens!", [NotCopied] = "Não foi possível copiar a imagem.",
            [SavedIn] = "Guardada em: {0}", [CopiedTo] = "Copiada para: {0}", [SavesFolder] = "a pasta de jogos guardados",
            [SaveSetAside] = "Não foi possível ler o jogo guardado: fica guardado à parte. Um novo começo!",
            [SaveNewer] = "Guardado por uma versão mais recente do jogo: o jogo de hoje não é guardado.",
            [NotEnoughCoins] = "Moedas insuficientes", [Unlocked] = "Desbloqueado!",
            [UnlockLevelWith] = "Desbloquear nível por {0}", [UnlockWith] = "Desbloquear por {0}", [Coins] = "moedas",
            [WatchVideos] = "Vê {0}", [VideosToUnlock] = "vídeos para desbloquear", [WatchVideosLeft] = "Vê {0}", [VideosLeftToUnlock] = "vídeos para desbloquear",
            [VideoFailed] = "O vídeo não funcionou.", [NoInternet] = "Desculpa, sem ligação à Internet",
            [SlowInternet] = "Desculpa, a Internet parece lenta.", [NoVideo] = "Desculpa, não há vídeos", [NoNetwork] = "Sem rede disponível",
            [AdBadge] = "Anúncio", [AdBannerLine] = "Novas formas!",
            [AdRainbowCandy] = "Rebuçados arco-íris feitos por ti!", [AdChocolateHearts] = "Corações de chocolate para congelar!",
            [AdUnicorns] = "Unicórnios de algodão-doce!", [AdBird] = "Voa com o pássaro doce!", [AdClaw] = "Apanha doces com a garra!",
            [ReminderWarm] = "O chocolate ainda está quente. Volta e acaba os teus doces!", [ReminderFreezer] = "As formas dos rebuçados estão à espera no congelador.",
            [ReminderNewDay] = "Um novo dia, novos doces para fazer!",
        },
    };

    /// <summary>The keys of every table (the English one's).</summary>
    public static IEnumerable<string> Keys => Tables["en"].Keys;

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, falling back to English.</summary>
    public static string Get(string key, string language)
        => Tables.TryGetValue(language, out var table) && table.TryGetValue(key, out var text) ? text : Tables["en"][key];

    /// <summary>The text of <paramref name="key"/> in the language of the run.</summary>
    public static string Get(string key) => Get(key, Current);

    /// <summary>The text of <paramref name="key"/> in the language of the run with <paramref name="argument"/> in its place.</summary>
    public static string Format(string key, object argument) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), argument);

    /// <summary>Whether <paramref name="language"/>'s table has <paramref name="key"/> itself (no fallback).</summary>
    public static bool Has(string language, string key) => Tables.TryGetValue(language, out var t) && t.ContainsKey(key);

    /// <summary>The language chosen in the corner, else the system's, else English.</summary>
    public static string Current
    {
        // Runs in full at each read. Code that needs several texts in one language should read it
        // once and pass the result on, as TermsPage.Open does for its terms and its title.
        get
        {
            string chosen = Preferences.GetString(CornerSettings.LanguageKey);
            // The match is exact, so only a shipped code counts. Nothing stored, "DE" in capitals
            // or a code no longer in Languages all give -1 and leave the decision to the system.
            if (Array.IndexOf(Languages, chosen) >= 0) return chosen;
            // The environment is passed in as a function and the interface language as a value, so
            // FromSystem itself reads no global state and can be tried with made-up settings.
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
        // The order is the usual one on Linux, where LC_ALL overrides LC_MESSAGES and both
        // override LANG. The first one with a real value decides alone: with LC_ALL=it_IT.UTF-8
        // and LANG=de_DE.UTF-8 the result is "en", because Italian is not shipped and LANG is
        // never reached.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            // A variable set to an empty text counts as not set, so the next one gets its turn.
            if (string.IsNullOrEmpty(value)) continue;
            // "C", "POSIX" and forms such as "C.UTF-8" name no language. The loop ends here
            // instead of going on, since such a value still overrides the variables after it:
            // LC_ALL=C with LANG=fr_FR.UTF-8 and an interface language of "de" gives "de", not
            // "fr". Without this line Shipped would turn these values into "en" and the interface
            // language would never be asked.
            if (value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) break;
            return Shipped(value);
        }
        // Reached when no variable has a value or when one of them named no language. The
        // interface language may itself be null or unknown; Shipped turns both into "en".
        return Shipped(uiLanguage);
    }

    /// <summary>
    /// Returns a member of Languages whatever it is given, so callers can use the result as a table
    /// key without checking it.
    /// </summary>
    private static string Shipped(string? value)
    {
        // The length check must come before the cut below, which would throw on a single
        // character.
        if (string.IsNullOrEmpty(value) || value.Length < 2) return "en";
        string code = value[..2].ToLowerInvariant();
        // The code is compared whole, so "nl" from "nl_NL.UTF-8" finds no match and gives "en",
        // while "de" from "de_AT.UTF-8" is returned as it is.
        return Array.IndexOf(Languages, code) >= 0 ? code : "en";
    }
}
