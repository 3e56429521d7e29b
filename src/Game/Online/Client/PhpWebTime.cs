namespace FifteenBanners.Game.Online;

/// <summary>The clock of real-time rewards: the server's time in seconds, carried forward by the frames since its reply.</summary>
public sealed class PhpWebTime : SingleNode<PhpWebTime>
{
    private const string Addres_WebTime = "/WebTime.php";

    private int m_WebTime;
    private double _repliedAt;

    /// <summary>The time of the last reply; 0 before the first.</summary>
    public int Get_WebTime() => m_WebTime;

    public long Get_NowTime() => m_WebTime == 0 ? 0 : m_WebTime + (long)(Time.UnscaledNow - _repliedAt);

    /// <summary>Asks the server. After a failure there is a note instead of the callback, and the clock runs on as it was.</summary>
    public void Get_Time(Action<int> callback) => App.Await(Http.Get(ServerAddress.Of(Addres_WebTime)), reply =>
    {
        if (!int.TryParse(reply.Text, out int seconds))
        {
            App.Log($"The time request failed: {reply.Error ?? "The reply is not a number."}");
            Hub.OpenMesaage(GetString("str_network_error"));
            return;
        }

        (m_WebTime, _repliedAt) = (seconds, Time.UnscaledNow);
        callback(seconds);
    });
}
