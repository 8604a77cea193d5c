namespace Curbside.Game.Services;

/// <summary>The analytics service: started with an app key and a channel, then fed events.</summary>
public interface IAnalyticsSdk
{
    bool IsStarted { get; }

    void Start(string appKey, string channel);

    void Event(string eventId, string value);

    void Event(string eventId, IReadOnlyDictionary<string, string> attributes);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);

    void Pay(double cash, int source, double coin);

    void Use(string item, int amount, double price);
}
