namespace Mirufon.Game.Content;

/// <summary>Loads and checks every content file under a content folder (tables/, riddles/, scenarios/).</summary>
public static class ContentLoader
{
    /// <summary>Loads with the default checks; throws <see cref="ContentException"/> listing every error.</summary>
    public static GameContent LoadAll(string contentDir) => LoadAll(contentDir, ContentOptions.Default);

    /// <inheritdoc cref="LoadAll(string)"/>
    public static GameContent LoadAll(string contentDir, ContentOptions options)
    {
        var report = new ContentReport();
        var content = LoadAll(contentDir, options, report);
        if (report.HasErrors) throw new ContentException(report.Errors.ToList());
        return content;
    }

    /// <summary>The four tables alone, with their own checks; throws <see cref="ContentException"/> listing every error.</summary>
    public static ContentTables LoadTables(string contentDir)
    {
        var report = new ContentReport();
        var loaded = new LoadedContent(new ContentFolder(contentDir));
        ReadTables(loaded, report);
        CheckTables(loaded, report);
        if (report.HasErrors) throw new ContentException(report.Errors.ToList());
        return new ContentTables(loaded);
    }

    /// <summary>Loads what can be read and puts every problem into <paramref name="report"/>; never throws for bad content.</summary>
    public static GameContent LoadAll(string contentDir, ContentOptions options, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(report);
        var loaded = new LoadedContent(new ContentFolder(contentDir));
        ReadTables(loaded, report);
        RiddleLoader.LoadAll(loaded, report);
        ScenarioLoader.LoadAll(loaded, report);

        CheckTables(loaded, report);
        RiddleCheck.Run(loaded, options, report);
        ScenarioCheck.Run(loaded, report);
        ScenarioMessagesCheck.Run(loaded, options, report);
        PictureCheck.Run(loaded, options, report);
        FaceCoverageCheck.Run(loaded, options, report);
        return new GameContent(loaded);
    }

    private static void ReadTables(LoadedContent loaded, ContentReport report)
    {
        StageTableLoader.Load(loaded, report);
        BookTableLoader.Load(loaded, report);
        PrizeTableLoader.Load(loaded, report);
        LanguageTableLoader.Load(loaded, report);
    }

    private static void CheckTables(LoadedContent loaded, ContentReport report)
    {
        StageTableCheck.Run(loaded, report);
        BookTableCheck.Run(loaded, report);
        PrizeTableCheck.Run(loaded, report);
        LanguageTableCheck.Run(loaded, report);
    }
}
