namespace Game.Net.OwnServer;

/// <summary>
/// The player's rows in the server's custom tables: the three row requests, the row lookup and the
/// common Load, Insert and Update shapes every table follows.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    private string TablePath(string strTable, string strVerb) =>
        "/custom-tables/" + PathValue(strTable) + "/" + PathValue(m_strUserID) + "/" + strVerb;

    public void LoadUserTableData(string strTable, G_QorParams? vParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback, bool bFetchAll) =>
        SendRowRequest(GT_WebRequsetType.GET, TablePath(strTable, bFetchAll ? "fetch-all" : "fetch-one"), vParams, vCallback);

    public void InsertUserTableData(string strTable, G_QorParams? vParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        if (!MayUpload(strTable))
        {
            vCallback?.Invoke(GT_QorServerResultCode.HttpOrNetworkError, null);
            return;
        }
        SendRowRequest(GT_WebRequsetType.POST, TablePath(strTable, "insert-one"), vParams, vCallback);
    }

    public void UpdateUserTableData(string strTable, G_QorParams? vParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        if (!MayUpload(strTable))
        {
            vCallback?.Invoke(GT_QorServerResultCode.HttpOrNetworkError, null);
            return;
        }
        SendRowRequest(GT_WebRequsetType.POST, TablePath(strTable, "update-one"), vParams, vCallback);
    }

    /// <summary>
    /// While the local player data is damaged and waits for the server copy, no row is written: the write
    /// fails at once without a request (no common box), so the row keeps its upload flag for the run after
    /// the download.
    /// </summary>
    private static bool MayUpload(string strTable) =>
        !Player.G_UserDataMGR.HasInstance || Player.G_UserDataMGR.a_instance.TryBeginUpload(strTable);

    private void SendRowRequest(GT_WebRequsetType eType, string strPath, G_QorParams? vParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        if (!CheckCommonRequestCondition())
        {
            vCallback?.Invoke(GT_QorServerResultCode.AccountSettingFailed, null);
            return;
        }
        StartCoroutine(SendWebRequest(eType, strPath, G_QorParams.ToText(vParams), WithCommonErrors(vCallback)));
    }

    /// <summary>Asks whether the server has the player's row of the table, answering once with its id ("" for none).</summary>
    public IEnumerator CheckExistRow(string strTable, Action<GT_QorServerResultCode, string> vCallback)
    {
        bool done = false;
        LoadUserTableData(strTable, null, (code, json) =>
        {
            done = true;
            if (code == GT_QorServerResultCode.Error404 || (code == GT_QorServerResultCode.Success && json is JsonObject { Count: 0 }))
                vCallback(GT_QorServerResultCode.Success, "");
            else if (code != GT_QorServerResultCode.Success)
                vCallback(code, "");
            else if (json.GetStringData("_id", "") is { Length: > 0 } id)
                vCallback(GT_QorServerResultCode.Success, id);
            else
                vCallback(GT_QorServerResultCode.Error_Empty_InDate, "");
        }, false);
        while (!done) yield return null;
    }

    /// <summary>
    /// Load of one table's row: a missing row is created from the in-memory row (the caller hears
    /// Error404); a found row is read into the in-memory row, which keeps the reply's "_id".
    /// </summary>
    public void LoadRow(G_QorRowBinding vRow, Action<GT_QorServerResultCode>? vOnResult)
    {
        LoadUserTableData(vRow.m_strTable, null, (code, json) =>
        {
            if (code == GT_QorServerResultCode.Error404)
            {
                InsertRow(vRow, null);
                vOnResult?.Invoke(code);
                return;
            }
            if (code != GT_QorServerResultCode.Success || json is null)
            {
                vOnResult?.Invoke(code == GT_QorServerResultCode.Success ? GT_QorServerResultCode.EmptyDownloadText : code);
                return;
            }
            // A row the readers refuse changes nothing and is not a connection fault: no common box.
            if (!vRow.m_vApply(json))
            {
                vOnResult?.Invoke(GT_QorServerResultCode.EmptyDownloadText);
                return;
            }
            vRow.m_vSetInDate(json.GetStringData("_id", ""));
            vOnResult?.Invoke(GT_QorServerResultCode.Success);
        }, vRow.m_bFetchAll);
    }

    /// <summary>Insert of one table's row: every column, no "_id"; the new id is kept and the row saved locally.</summary>
    public void InsertRow(G_QorRowBinding vRow, Action<GT_QorServerResultCode>? vOnResult)
    {
        InsertUserTableData(vRow.m_strTable, vRow.m_vColumns(), (code, json) =>
        {
            if (code == GT_QorServerResultCode.Success && json is not null)
            {
                if (json.GetStringData("_id", "") is { Length: > 0 } id) vRow.m_vSetInDate(id);
                vRow.m_vSave();
            }
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>
    /// Update of one table's row. Without a row id the row is looked up first: a found id is kept and the
    /// update runs with it; no row makes this an insert.
    /// </summary>
    public void UpdateRow(G_QorRowBinding vRow, Action<GT_QorServerResultCode>? vOnResult)
    {
        // A damaged profile sends nothing over the server copy: the write fails without a request, so its flag
        // stays raised for the run after the download.
        if (!MayUpload(vRow.m_strTable))
        {
            vOnResult?.Invoke(GT_QorServerResultCode.HttpOrNetworkError);
            return;
        }
        string rowId = vRow.m_vGetInDate();
        if (string.IsNullOrEmpty(rowId))
        {
            StartCoroutine(CheckExistRow(vRow.m_strTable, (code, id) =>
            {
                if (code == GT_QorServerResultCode.Success && id.Length > 0)
                {
                    vRow.m_vSetInDate(id);
                    vRow.m_vSave();
                    UpdateRow(vRow, vOnResult);
                }
                else if (code == GT_QorServerResultCode.Success)
                {
                    InsertRow(vRow, vOnResult);
                }
                else
                {
                    vOnResult?.Invoke(code);
                    // The lookup's own fetch has already handled the other codes.
                    if (code == GT_QorServerResultCode.Error_Empty_InDate) OnCommonErrorProcess(code);
                }
            }));
            return;
        }
        var parameters = vRow.m_vColumns();
        parameters.Add("_id", rowId);
        UpdateUserTableData(vRow.m_strTable, parameters, (code, _) => vOnResult?.Invoke(code));
    }
}

/// <summary>How the row protocol reaches one player row: its table, id, columns, reader and local save.</summary>
public sealed class G_QorRowBinding
{
    public G_QorRowBinding(string strTable, Func<string> vGetInDate, Action<string> vSetInDate, Func<G_QorParams> vColumns,
        Func<JsonNode, bool> vApply, Action vSave, bool bFetchAll = false)
    {
        m_strTable = strTable;
        m_vGetInDate = vGetInDate;
        m_vSetInDate = vSetInDate;
        m_vColumns = vColumns;
        m_vApply = vApply;
        m_vSave = vSave;
        m_bFetchAll = bFetchAll;
    }

    public readonly string m_strTable;
    public readonly Func<string> m_vGetInDate;
    public readonly Action<string> m_vSetInDate;

    /// <summary>Every column of the row, without "_id".</summary>
    public readonly Func<G_QorParams> m_vColumns;

    /// <summary>Reads a fetched row into the in-memory row; false when the row is refused (nothing changed).</summary>
    public readonly Func<JsonNode, bool> m_vApply;

    public readonly Action m_vSave;
    public readonly bool m_bFetchAll;
}
