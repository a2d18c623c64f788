/*
 * Holds the parent side's wording as one static table, keyed by the string constants below and
 * then by language. The table is built when the type is initialised: each entry goes through Row,
 * which checks the number of texts and files each one under the language whose number equals its
 * position. ParentContent.Register then calls Register on the table before it registers the
 * templates. ParentParts reads it in two ways: LanguageLabels walks the entries of one key and
 * makes a label for each, while TextLabel takes the English text through Get as a first value and
 * leaves the key on the label.
 */
using CarBattle.Core;

namespace CarBattle.Parent;

/// <summary>
/// The texts of the parent's side: the gate, the parent area, the information panels, the consent dialog and the
/// rating prompts, in every supported language (Chinese to Dutch, in the order of <see cref="LanguageType"/>).
/// </summary>
public static class ParentTexts
{
    /// <summary>
    /// Asks for an answer without containing the problem itself, so whatever shows this text has to
    /// show the sum separately. The key's string value, not the constant's name, is what the table
    /// is indexed by and what TextLabel stores in m_key.
    /// </summary>
    public const string GateAsk = "Gate.Ask";
    public const string ParentTitle = "Parent.Title";
    /// <summary>
    /// The short caption of the rating entry. It is a separate key from RateQuestion, whose string
    /// starts with "Rate." and which holds the full sentence.
    /// </summary>
    public const string RateUs = "Parent.Rate";
    public const string ContactUs = "Parent.Contact";
    public const string Terms = "Parent.Terms";
    /// <summary>
    /// The title of the policy. ConsentText quotes this title and that of ChildPrivacy inside its
    /// sentence, word for word in the Chinese and Japanese texts, so a new wording here has to be
    /// carried over there too.
    /// </summary>
    public const string Privacy = "Parent.Privacy";
    public const string Complaint = "Parent.Complaint";
    /// <summary>
    /// A whole sentence inviting the parent to write, where ContactUs is only the caption. It runs
    /// much longer in most languages, so the two need different label widths.
    /// </summary>
    public const string ContactPanel = "Panel.Contact";
    /// <summary>
    /// A sentence that promises care with the family's data and points to the details. It does not
    /// name the policy, so it can be reworded independently of Privacy.
    /// </summary>
    public const string PrivacyPanel = "Panel.Privacy";
    public const string OpenPage = "Panel.Open";
    /// <summary>
    /// The longest text of the table. It tells the player to read two documents and agree before
    /// playing, so it only makes sense beside Privacy, ChildPrivacy, Agree and Refuse.
    /// </summary>
    public const string ConsentText = "Consent.Text";
    public const string Agree = "Consent.Agree";
    public const string Refuse = "Consent.Refuse";
    /// <summary>
    /// Must stay recognisable as the second document named in ConsentText, because the reader has
    /// to match the two.
    /// </summary>
    public const string ChildPrivacy = "Consent.ChildPrivacy";
    public const string RateQuestion = "Rate.Question";
    /// <summary>
    /// The Dutch text is spelled "Later" just like the English one. It is a real translation and
    /// not a gap, and it has to stay because Row counts every position.
    /// </summary>
    public const string Later = "Rate.Later";

    /// <summary>
    /// Position decides the language, so a row must be edited in place: the first text is
    /// Simplified Chinese, the second Traditional Chinese, the tenth (index 9) English and the last
    /// (index 22) Dutch. Equal texts are still written out for each language, as in Agree, where
    /// both Chinese entries read the same. The initialiser calls Row for every key, so one row of
    /// the wrong length makes the whole type fail on first use of the table with a
    /// TypeInitializationException, and not just the text concerned.
    /// </summary>
    public static readonly TextTable Table = new("Parent")
    {
        [GateAsk] = Row("请家长算一算：", "請家長算一算：", "保護者の方へ：答えは？", "보호자 확인: 정답은?", "Solo adultos: ¿cuál es el resultado?",
            "Только для взрослых: сколько будет?", "Pour les adultes : quel est le résultat ?", "Nur für Erwachsene: Was ist das Ergebnis?",
            "Kun for voksne: Hvad er svaret?", "Grown-ups only: what is the answer?", "Tylko dla dorosłych: jaki jest wynik?",
            "Vain aikuisille: mikä on vastaus?", "Bare for voksne: Hva er svaret?", "Só para adultos: qual é o resultado?",
            "Endast för vuxna: vad blir svaret?", "สำหรับผู้ปกครอง: คำตอบคืออะไร?", "Sadece yetişkinler: Sonuç kaç?",
            "Solo per adulti: qual è il risultato?", "Khusus orang tua: berapa hasilnya?", "Dành cho phụ huynh: kết quả là bao nhiêu?",
            "Лише для дорослих: скільки буде?", "للكبار فقط: ما هو الجواب؟", "Alleen voor volwassenen: wat is het antwoord?"),
        [ParentTitle] = Row("家长中心", "家長中心", "保護者の方へ", "보호자 메뉴", "Para padres", "Для родителей", "Espace parents", "Für Eltern",
            "For forældre", "For parents", "Dla rodziców", "Vanhemmille", "For foreldre", "Para os pais", "För föräldrar", "สำหรับผู้ปกครอง",
            "Ebeveynler için", "Per i genitori", "Untuk orang tua", "Dành cho phụ huynh", "Для батьків", "للوالدين", "Voor ouders"),
        [RateUs] = Row("给我们评分", "給我們評分", "評価する", "평가하기", "Valóranos", "Оценить нас", "Notez-nous", "Bewerte uns", "Bedøm os",
            "Rate us", "Oceń nas", "Arvioi meidät", "Vurder oss", "Avalie-nos", "Betygsätt oss", "ให้คะแนนเรา", "Bizi değerlendir", "Valutaci",
            "Beri kami nilai", "Đánh giá chúng tôi", "Оцініть нас", "قيّمنا", "Beoordeel ons"),
        [ContactUs] = Row("联系我们", "聯絡我們", "お問い合わせ", "문의하기", "Contáctanos", "Связаться с нами", "Nous contacter", "Kontakt",
            "Kontakt os", "Contact us", "Kontakt", "Ota yhteyttä", "Kontakt oss", "Fale conosco", "Kontakta oss", "ติดต่อเรา", "Bize ulaşın",
            "Contattaci", "Hubungi kami", "Liên hệ", "Зв'язатися з нами", "اتصل بنا", "Contact"),
        [Terms] = Row("用户协议", "使用條款", "利用規約", "이용약관", "Términos de uso", "Условия использования", "Conditions d'utilisation",
            "Nutzungsbedingungen", "Vilkår for brug", "Terms of use", "Warunki korzystania", "Käyttöehdot", "Vilkår for bruk", "Termos de uso",
            "Användarvillkor", "ข้อกำหนดการใช้งาน", "Kullanım koşulları", "Termini d'uso", "Ketentuan penggunaan", "Điều khoản sử dụng",
            "Умови використання", "شروط الاستخدام", "Gebruiksvoorwaarden"),
        [Privacy] = Row("隐私政策", "隱私權政策", "プライバシーポリシー", "개인정보 처리방침", "Política de privacidad", "Политика конфиденциальности",
            "Confidentialité", "Datenschutz", "Privatlivspolitik", "Privacy policy", "Polityka prywatności", "Tietosuoja", "Personvern",
            "Política de privacidade", "Integritetspolicy", "นโยบายความเป็นส่วนตัว", "Gizlilik politikası", "Informativa sulla privacy",
            "Kebijakan privasi", "Chính sách bảo mật", "Політика конфіденційності", "سياسة الخصوصية", "Privacybeleid"),
        [Complaint] = Row("投诉举报", "投訴檢舉", "苦情・通報", "신고하기", "Reclamaciones", "Пожаловаться", "Réclamation", "Beschwerde", "Klage",
            "Report a problem", "Zgłoś problem", "Ilmoita ongelmasta", "Meld fra om et problem", "Reclamações", "Anmäl ett problem", "แจ้งปัญหา",
            "Şikâyet bildir", "Segnala un problema", "Laporkan masalah", "Khiếu nại", "Поскаржитися", "الإبلاغ عن مشكلة", "Probleem melden"),
        [ContactPanel] = Row("有问题或建议？欢迎联系我们！", "有問題或建議？歡迎聯絡我們！", "ご質問やご意見をお待ちしています。",
            "질문이나 의견이 있으신가요? 언제든 연락 주세요.", "¿Preguntas o ideas? Nos encantará saber de ti.", "Есть вопросы или идеи? Напишите нам!",
            "Des questions ou des idées ? Écrivez-nous !", "Fragen oder Ideen? Schreib uns!", "Spørgsmål eller idéer? Skriv til os!",
            "Questions or ideas? We would love to hear from you.", "Pytania lub pomysły? Napisz do nas!", "Kysyttävää tai ideoita? Kirjoita meille!",
            "Spørsmål eller ideer? Skriv til oss!", "Dúvidas ou ideias? Fale com a gente!", "Frågor eller idéer? Skriv till oss!",
            "มีคำถามหรือข้อเสนอแนะ? ติดต่อเราได้เลย!", "Soruların ya da fikirlerin mi var? Bize yaz!", "Domande o idee? Scrivici!",
            "Ada pertanyaan atau ide? Hubungi kami!", "Có câu hỏi hoặc ý tưởng? Hãy viết cho chúng tôi!", "Маєте питання чи ідеї? Напишіть нам!",
            "لديك سؤال أو فكرة؟ راسلنا!", "Vragen of ideeën? Schrijf ons!"),
        [PrivacyPanel] = Row("我们会保护您家人的信息安全，了解详情。", "我們會保護您家人的資料安全，了解詳情。", "ご家族の情報は大切に守ります。詳しくはこちら。",
            "가족의 정보를 안전하게 지킵니다. 자세히 알아보세요.", "Protegemos los datos de tu familia. Descubre cómo.", "Мы бережём данные вашей семьи. Узнайте как.",
            "Nous protégeons les données de votre famille. Découvrez comment.", "Wir schützen die Daten deiner Familie. Lies, wie.",
            "Vi passer godt på din families data. Læs hvordan.", "We keep your family's data safe. Read how.", "Chronimy dane Twojej rodziny. Zobacz jak.",
            "Suojaamme perheesi tiedot. Lue miten.", "Vi tar vare på familiens data. Les hvordan.", "Protegemos os dados da sua família. Veja como.",
            "Vi skyddar din familjs uppgifter. Läs hur.", "เราดูแลข้อมูลของครอบครัวคุณอย่างปลอดภัย อ่านรายละเอียด",
            "Ailenizin verilerini güvende tutuyoruz. Nasıl olduğunu okuyun.", "Proteggiamo i dati della tua famiglia. Scopri come.",
            "Kami menjaga data keluarga Anda. Baca caranya.", "Chúng tôi bảo vệ dữ liệu của gia đình bạn. Xem chi tiết.",
            "Ми бережемо дані вашої родини. Дізнайтеся як.", "نحافظ على بيانات عائلتك آمنة. اقرأ كيف.", "We houden de gegevens van je gezin veilig. Lees hoe."),
        [OpenPage] = Row("打开网页", "開啟網頁", "ページを開く", "페이지 열기", "Abrir la página", "Открыть страницу", "Ouvrir la page", "Seite öffnen",
            "Åbn siden", "Open the page", "Otwórz stronę", "Avaa sivu", "Åpne siden", "Abrir a página", "Öppna sidan", "เปิดหน้าเว็บ", "Sayfayı aç",
            "Apri la pagina", "Buka halaman", "Mở trang", "Відкрити сторінку", "افتح الصفحة", "Open de pagina"),
        [ConsentText] = Row("请阅读并同意《隐私政策》和《儿童隐私保护规则》后开始游戏。", "請閱讀並同意《隱私權政策》和《兒童隱私保護規則》後開始遊戲。",
            "プライバシーポリシーと子どものプライバシー規約をお読みになり、同意してから遊んでください。",
            "개인정보 처리방침과 아동 개인정보 보호 규칙을 읽고 동의한 후 플레이하세요.",
            "Lee nuestra política de privacidad y las normas de privacidad infantil y acéptalas para jugar.",
            "Прочитайте политику конфиденциальности и правила защиты данных детей и согласитесь, чтобы играть.",
            "Lis notre politique de confidentialité et les règles pour les enfants, puis accepte pour jouer.",
            "Lies unsere Datenschutzerklärung und die Regeln zum Schutz von Kindern und stimme zu, um zu spielen.",
            "Læs vores privatlivspolitik og reglerne for børns privatliv, og acceptér for at spille.",
            "Please read our privacy policy and the children's privacy rules, then agree to play.",
            "Przeczytaj politykę prywatności i zasady ochrony prywatności dzieci, a potem je zaakceptuj, aby grać.",
            "Lue tietosuojakäytäntömme ja lasten tietosuojasäännöt ja hyväksy ne pelataksesi.",
            "Les personvernerklæringen og reglene for barns personvern, og godta for å spille.",
            "Leia a nossa política de privacidade e as regras de privacidade infantil e aceite para jogar.",
            "Läs vår integritetspolicy och reglerna för barns integritet och godkänn för att spela.",
            "โปรดอ่านนโยบายความเป็นส่วนตัวและกฎความเป็นส่วนตัวของเด็ก แล้วกดยอมรับเพื่อเล่น",
            "Oynamak için gizlilik politikamızı ve çocuk gizliliği kurallarını okuyup kabul et.",
            "Leggi l'informativa sulla privacy e le regole sulla privacy dei bambini, poi accetta per giocare.",
            "Baca kebijakan privasi dan aturan privasi anak, lalu setujui untuk bermain.",
            "Hãy đọc chính sách bảo mật và quy tắc bảo vệ quyền riêng tư của trẻ em, rồi đồng ý để chơi.",
            "Прочитайте політику конфіденційності та правила захисту даних дітей і погодьтеся, щоб грати.",
            "يرجى قراءة سياسة الخصوصية وقواعد خصوصية الأطفال ثم الموافقة للعب.",
            "Lees ons privacybeleid en de privacyregels voor kinderen en ga akkoord om te spelen."),
        [Agree] = Row("同意", "同意", "同意する", "동의", "Aceptar", "Согласен", "J'accepte", "Zustimmen", "Acceptér", "Agree", "Akceptuję", "Hyväksy",
            "Godta", "Aceitar", "Godkänn", "ยอมรับ", "Kabul et", "Accetto", "Setuju", "Đồng ý", "Погоджуюсь", "موافق", "Akkoord"),
        [Refuse] = Row("不同意", "不同意", "同意しない", "거부", "Rechazar", "Отказаться", "Refuser", "Ablehnen", "Afvis", "Refuse", "Odrzuć", "Hylkää",
            "Avslå", "Recusar", "Avböj", "ปฏิเสธ", "Reddet", "Rifiuto", "Tolak", "Từ chối", "Відмовитися", "رفض", "Weigeren"),
        [ChildPrivacy] = Row("儿童隐私保护规则", "兒童隱私保護規則", "子どものプライバシー規約", "아동 개인정보 보호 규칙", "Privacidad infantil",
            "Защита данных детей", "Confidentialité des enfants", "Datenschutz für Kinder", "Børns privatliv", "Children's privacy",
            "Prywatność dzieci", "Lasten tietosuoja", "Barns personvern", "Privacidade infantil", "Barns integritet", "ความเป็นส่วนตัวของเด็ก",
            "Çocuk gizliliği", "Privacy dei bambini", "Privasi anak", "Quyền riêng tư của trẻ em", "Захист даних дітей", "خصوصية الأطفال",
            "Privacy van kinderen"),
        [RateQuestion] = Row("喜欢这个游戏吗？给我们五颗星吧！", "喜歡這個遊戲嗎？給我們五顆星吧！", "ゲームは楽しい？星5つで応援してね！",
            "게임이 재미있나요? 별 다섯 개를 주세요!", "¿Te gusta el juego? ¡Danos cinco estrellas!", "Нравится игра? Поставьте нам пять звёзд!",
            "Tu aimes le jeu ? Donne-nous cinq étoiles !", "Gefällt dir das Spiel? Gib uns fünf Sterne!", "Kan du lide spillet? Giv os fem stjerner!",
            "Do you like the game? Give us five stars!", "Podoba ci się gra? Daj nam pięć gwiazdek!", "Pidätkö pelistä? Anna meille viisi tähteä!",
            "Liker du spillet? Gi oss fem stjerner!", "Gostou do jogo? Dê-nos cinco estrelas!", "Gillar du spelet? Ge oss fem stjärnor!",
            "ชอบเกมนี้ไหม? ให้เราห้าดาวนะ!", "Oyunu sevdin mi? Bize beş yıldız ver!", "Ti piace il gioco? Dacci cinque stelle!",
            "Suka gamenya? Beri kami lima bintang!", "Bạn thích trò chơi chứ? Hãy cho chúng tôi năm sao!", "Подобається гра? Поставте нам п'ять зірок!",
            "هل تحب اللعبة؟ امنحنا خمس نجوم!", "Vind je het spel leuk? Geef ons vijf sterren!"),
        [Later] = Row("以后再说", "以後再說", "あとで", "나중에", "Más tarde", "Позже", "Plus tard", "Später", "Senere", "Later", "Później", "Myöhemmin",
            "Senere", "Mais tarde", "Senare", "ไว้ทีหลัง", "Sonra", "Più tardi", "Nanti", "Để sau", "Пізніше", "لاحقًا", "Later"),
    };

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, the English one where it has none.</summary>
    public static string Get(string key, LanguageType language) => Table.Get(key, language);

    // Chinese to Dutch: the supported part of the language table.
    private const int SupportedLanguages = 23;

    // One text per supported language, in the order of the language table.
    private static TextRow Row(params string[] texts)
    {
        // A missing text would otherwise go unnoticed and shift all the later ones: without the
        // Danish entry at index 8, English would be filed as Danish and Dutch would get nothing.
        // With 22 texts the message reads "A parent text needs 23 languages, not 22." Only the
        // count is checked, so two swapped languages or a text in the wrong language still pass.
        if (texts.Length != SupportedLanguages) throw new ArgumentException($"A parent text needs {SupportedLanguages} languages, not {texts.Length}.");
        // A new row for each call, so no two keys share their texts.
        var row = new TextRow();
        // The cast relies on LanguageType numbering the supported languages from 0 without gaps,
        // in the order the texts are written: i = 0 is Simplified Chinese, i = 9 English, i = 22
        // Dutch. Reordering that enum would mislabel every row without any error.
        // ParentParts.LanguageLabels uses the same number to pick the language code that names a
        // label.
        for (int i = 0; i < texts.Length; i++) row[(LanguageType)i] = texts[i];
        // Only the numbers 0 to 22 have been filled. Supporting another language means raising
        // SupportedLanguages and adding a text at the end of every row, all in one change, or the
        // check above throws.
        return row;
    }
}
