/// <summary>What a hosting web page is told in page mode. Outside a browser there is no page to tell.</summary>
public static class PageInteractionManager
{
    /// <summary>The page may now set the connection values and connect.</summary>
    public static void CallOnLoadingCompletedCallback() { }

    public static void CallOnGameStartCallback() { }

    public static void CallOnGameOverCallback() { }
}
