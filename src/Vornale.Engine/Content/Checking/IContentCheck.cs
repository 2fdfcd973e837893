namespace Vornale.Engine.Content.Checking;

/// <summary>A rule about the content as a whole. Every class that implements this is found and run by the content check.</summary>
public interface IContentCheck
{
    void Check(ContentSet content);
}
