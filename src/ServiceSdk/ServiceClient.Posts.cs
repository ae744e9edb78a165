namespace ServiceSdk;

// The operator's posts to the signed-in account.
public sealed partial class ServiceClient
{
    /// <summary>The open posts: "fromAdmin" lists {inDate, title, content, expirationDate, itemCount, item}.</summary>
    public ServiceResult GetPostList() => Send(HttpMethod.Get, "v1/posts", null, auth: true);

    /// <summary>Receives one post: {item, itemCount}; "404" when it is not this account's open post.</summary>
    public ServiceResult ReceivePost(string inDate) =>
        Send(HttpMethod.Post, "v1/posts/" + Uri.EscapeDataString(inDate) + "/receive", new JsonObject(), auth: true);

    /// <summary>Receives every open post: "items" lists {item, itemCount}.</summary>
    public ServiceResult ReceiveAllPosts() => Send(HttpMethod.Post, "v1/posts/receive-all", new JsonObject(), auth: true);
}
