/*
 * Moves the player's account, currency, instance, advertisement and attendance data between the
 * local user data and the server's tables. For the first four, a factory method describes the row
 * in a G_QorRowBinding (table name, row id, columns out, columns in, local save), and the public
 * methods pass it to LoadRow, InsertRow or UpdateRow. Attendance has one row per type, so it calls
 * the table methods directly and keeps each row's id in its record. Results come back through the
 * vOnResult callback.
 */
namespace Game.Net.OwnServer;

/// <summary>The account, wallet, instance and advertisement rows on the makers' server.</summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>
    /// One constant for reading and writing columns keeps uploads and downloads on the same
    /// connection's data.
    /// </summary>
    private const GT_BackendConnection m_eGlobal = GT_BackendConnection.Global;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_QorRowBinding AccountRow()
    {
        // The row object is fetched once and captured by the lambdas, so id, columns and answer
        // all concern the same object for the whole request. The binding is therefore built anew
        // for each call and should not be cached. The columns lambda reads the values when it is
        // invoked, not when the binding is made.
        var row = Users.a_vUserAccountData;
        return new G_QorRowBinding("user-account", () => row.m_strInDate, id => row.m_strInDate = id,
            () => G_QorParams.FromJson(row.GetServerColumns(m_eGlobal)), json => row.SetServerColumns(json, m_eGlobal),
            Users.SaveUserAccountData);
    }

    private static G_QorRowBinding CurrencyRow()
    {
        var row = Users.a_vUserCurrencyData;
        return new G_QorRowBinding("user-currency", () => row.m_strInDate, id => row.m_strInDate = id,
            () => G_QorParams.FromJson(row.GetServerColumns()), json => row.SetServerColumns(json, m_eGlobal),
            Users.SaveUserCurrencyData);
    }

    private static G_QorRowBinding InstanceRow()
    {
        var row = Users.a_vUserLocalData;
        // This row's id lives in m_strUserIntanceInDate, not in m_strInDate as with the other
        // bindings.
        return new G_QorRowBinding("user-instance", () => row.m_strUserIntanceInDate, id => row.m_strUserIntanceInDate = id,
            () => G_QorParams.FromJson(row.GetInstanceColumns(m_eGlobal)), json => row.SetInstanceColumns(json, m_eGlobal),
            Users.SaveUserLocalData);
    }

    private static G_QorRowBinding AdRow()
    {
        var row = Users.a_vUserAdData;
        // The advertisement data travels as a single column, so it is added by hand instead of
        // being parsed from a JSON text of columns.
        return new G_QorRowBinding("user-ad", () => row.m_strInDate, id => row.m_strInDate = id,
            () => new G_QorParams().Add(G_UserADData.m_strColumn_AdInfo, row.GetAdInfo(m_eGlobal)),
            json =>
            {
                // An absent column leaves the timers; a present one is read whole or refused.
                if (GetData(json, G_UserADData.m_strColumn_AdInfo) is not null
                    && !row.SetAdInfo(json.GetStringData(G_UserADData.m_strColumn_AdInfo, null), m_eGlobal)) return false;
                // Reached when the column is absent or when SetAdInfo accepted it; false is
                // returned only for a present column that was refused.
                return true;
            },
            Users.SaveUserAdData);
    }

    public void LoadUserAccount(Action<Code>? vOnResult) => LoadRow(AccountRow(), vOnResult);

    /// <summary>A new account row carries one more point of experience (which also flags it for upload).</summary>
    public void InsertUserAccount(Action<Code>? vOnResult)
    {
        // Must come before the insert so that the uploaded columns include the point. Each call
        // adds another one.
        Users.a_vUserAccountData.AddEXP(1);
        InsertRow(AccountRow(), vOnResult);
    }

    public void UpdateUserAccount(Action<Code>? vOnResult) => UpdateRow(AccountRow(), vOnResult);

    public void LoadUserCurrency(Action<Code>? vOnResult) => LoadRow(CurrencyRow(), vOnResult);

    public void InsertUserCurrency(Action<Code>? vOnResult) => InsertRow(CurrencyRow(), vOnResult);

    public void UpdateUserCurrency(Action<Code>? vOnResult) => UpdateRow(CurrencyRow(), vOnResult);

    public void LoadUserInstance(Action<Code>? vOnResult) => LoadRow(InstanceRow(), vOnResult);

    /// <summary>A new instance row carries the shared server time as its last quit time.</summary>
    public void InsertUserInstance(Action<Code>? vOnResult)
    {
        // Set before the insert, because the columns are taken from the local row.
        Users.a_vUserLocalData.m_vLastQuitTime = G_BackendMGR.a_instance.a_vServerTime;
        InsertRow(InstanceRow(), vOnResult);
    }

    public void UpdateUserInstance(Action<Code>? vOnResult) => UpdateRow(InstanceRow(), vOnResult);

    public void LoadUserAdInfo(Action<Code>? vOnResult) => LoadRow(AdRow(), vOnResult);

    public void InsertUserAdInfo(Action<Code>? vOnResult) => InsertRow(AdRow(), vOnResult);

    public void UpdateUserAdInfo(Action<Code>? vOnResult) => UpdateRow(AdRow(), vOnResult);

    /// <summary>
    /// Every attendance row at once: each row with an id and a type other than 0 sets that type's record
    /// (created when missing); a later row of a type wins. Nothing is inserted on this path.
    /// </summary>
    public void LoadUserAttendance(Action<Code>? vOnResult)
    {
        LoadUserTableData("user-attendance", null, (code, json) =>
        {
            // A failed request or an answer that is not an array leaves the records untouched; the
            // callback below still receives the code.
            if (code == Code.Success && json is JsonArray rows)
            {
                foreach (var element in rows)
                {
                    if (element is not JsonObject row) continue;
                    string id = row.GetStringData("_id", "");
                    int type = row.GetIntegerData(G_Constant.m_strBColumn_Type, 0);
                    // The fallbacks above, an empty id and type 0, are the very values skipped
                    // here, so a row lacking either column is ignored.
                    if (id.Length == 0 || type == 0) continue;
                    // Passing true asks for a missing record to be created, which is why the
                    // result is taken as not null.
                    var record = Users.GetAttendanceData(type, true)!;
                    record.m_iType = type;
                    // The server keeps this time as a Unix number; AttendanceColumns does the
                    // opposite conversion, so the two must change together.
                    record.m_vLastAccessTime = UnixTimeToDateTime(row.GetLongData(G_Constant.m_strBColumn_LastAccessTime, 0));
                    record.m_iProgress = row.GetIntegerData(G_Constant.m_strBColumn_Progress, 0);
                    record.m_bAdRewarded = row.GetIntegerData(G_Constant.m_strBColumn_AdRewarded, 0);
                    // With the id stored, a later UpdateUserAttendance updates this row instead of
                    // inserting a second one.
                    record.m_strInDate = id;
                }
            }
            vOnResult?.Invoke(code);
        }, true);
    }

    /// <summary>
    /// Shared by insert and update, so both send the same columns. The row id is left out because a
    /// new row has none yet; the update adds it.
    /// </summary>
    private static G_QorParams AttendanceColumns(G_UserAttendanceData record) => new G_QorParams()
        .Add(G_Constant.m_strBColumn_LastAccessTime, DateTimeToUnixTimeStamp(record.m_vLastAccessTime))
        .Add(G_Constant.m_strBColumn_Type, record.m_iType)
        .Add(G_Constant.m_strBColumn_Progress, record.m_iProgress)
        .Add(G_Constant.m_strBColumn_AdRewarded, record.m_bAdRewarded);

    /// <summary>Inserts one type's row; a type without a record sends nothing and reports success.</summary>
    public void InsertUserAttendance(int iType, Action<Code>? vOnResult)
    {
        // Passing false avoids creating a record merely by asking for it.
        var record = Users.GetAttendanceData(iType, false);
        if (record is null)
        {
            vOnResult?.Invoke(Code.Success);
            return;
        }
        InsertUserTableData("user-attendance", AttendanceColumns(record), (code, json) =>
        {
            if (code == Code.Success && json is not null)
            {
                // An answer without an id keeps the record's present one; the record is saved
                // either way.
                if (json.GetStringData("_id", "") is { Length: > 0 } id) record.m_strInDate = id;
                // Saves the new id locally, so that the next update finds it and does not insert
                // again.
                Users.SaveUserAttendanceData(iType);
            }
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>Updates one type's row; without a row id it is inserted straight away.</summary>
    public void UpdateUserAttendance(int iType, Action<Code>? vOnResult)
    {
        var record = Users.GetAttendanceData(iType, false);
        if (record is null)
        {
            vOnResult?.Invoke(Code.Success);
            return;
        }
        // The row id decides the path: without one there is no server row to address, so the
        // insert takes over together with the caller's callback.
        if (string.IsNullOrEmpty(record.m_strInDate))
        {
            InsertUserAttendance(iType, vOnResult);
            return;
        }
        // The column values are copied here, before sending, so later changes to the record need
        // another update.
        var parameters = AttendanceColumns(record).Add("_id", record.m_strInDate);
        UpdateUserTableData("user-attendance", parameters, (code, _) => vOnResult?.Invoke(code));
    }
}
